namespace Roadhaven.Engine.Diagnostics;

/// <summary>The parts a frame's time is split into.</summary>
public enum FramePhase
{
    /// <summary>Everything outside the other phases: input, behaviours, physics, animation, audio, cameras.</summary>
    Simulation,

    /// <summary>The cameras' 3D passes.</summary>
    World,

    /// <summary>Interface layout and painting, and every other overlay.</summary>
    Interface,

    /// <summary>Showing the drawn frame (and, with a frame cap, waiting for its time).</summary>
    Present,
}
