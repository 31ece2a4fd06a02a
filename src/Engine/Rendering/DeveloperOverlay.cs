using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>The developer overlay switch: colliders, triggers, gizmos and debug lines are drawn while it is on (development runs).</summary>
public static class DeveloperOverlay
{
    /// <summary>Whether overlay drawings are shown; only development runs turn it on.</summary>
    public static bool Visible { get; set; }

    [RunStateReset]
    internal static void Reset() => Visible = false;
}
