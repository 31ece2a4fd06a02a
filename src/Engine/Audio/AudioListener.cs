using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Audio;

/// <summary>The ears of the scene: spatial sounds are heard from the most recently enabled listener.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> s_enabled = new();

    /// <summary>The listener spatial sounds are heard from, or null when none is enabled.</summary>
    public static AudioListener? Current
    {
        get
        {
            for (var i = s_enabled.Count - 1; i >= 0; i--)
                if (s_enabled[i].Exists()) return s_enabled[i];
            return null;
        }
    }

    [RunStateReset]
    internal static void Reset() => s_enabled.Clear();

    protected internal override void OnEnable()
    {
        s_enabled.Remove(this);
        s_enabled.Add(this);
    }

    protected internal override void OnDisable() => s_enabled.Remove(this);
}
