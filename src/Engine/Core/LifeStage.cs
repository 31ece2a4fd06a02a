namespace Roadhaven.Engine.Core;

/// <summary>
/// Where a behaviour is in its life. It only changes through <see cref="Behaviour.MoveTo"/>, which refuses any move
/// not listed there; which per-frame lists hold the behaviour follows from it (<see cref="FrameLists.Sync"/>).
/// </summary>
internal enum LifeStage
{
    /// <summary>On an object that has not been active in the hierarchy yet; no hook has run.</summary>
    Created,

    /// <summary>Woken but not enabled, and it never had its first frame.</summary>
    Woken,

    /// <summary>Enabled; its first frame comes at the start of the next frame.</summary>
    AwaitingFirstFrame,

    /// <summary>Enabled and past its first frame: in the per-frame lists of the hooks its type overrides.</summary>
    Running,

    /// <summary>Disabled after its first frame; enabling it again puts it straight back in the per-frame lists.</summary>
    Disabled,

    /// <summary>Removed at the end of a frame or with its scene; no hook runs again.</summary>
    Destroyed,
}
