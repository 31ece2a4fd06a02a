namespace Roadhaven.Engine.Diagnostics;

/// <summary>One frame's time in milliseconds, whole and per phase (the phases add up to the whole), and the bytes the main thread allocated in it.</summary>
public readonly record struct FrameSample(double Total, double Simulation, double World, double Interface, double Present, long AllocatedBytes)
{
    /// <summary>The time of one phase.</summary>
    public double Of(FramePhase phase) => phase switch
    {
        FramePhase.Simulation => Simulation,
        FramePhase.World => World,
        FramePhase.Interface => Interface,
        _ => Present,
    };
}
