using Roadhaven.Engine.Hosting;

namespace Orvanta.MissionSystem;

/// <summary>One loader per mission asset for the whole run.</summary>
public static class MissionExtensions
{
    private static readonly Dictionary<Mission, MissionLoader> s_loaders = new();

    /// <summary>The mission's loader, made on the first request; every caller of the same asset gets the same one.</summary>
    public static MissionLoader GetLoader(this Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (!s_loaders.TryGetValue(mission, out var loader)) s_loaders[mission] = loader = new MissionLoader(mission);
        return loader;
    }

    [RunStateReset]
    private static void ResetLoaders() => s_loaders.Clear();
}
