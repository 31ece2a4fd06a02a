namespace Roadhaven.Engine.Diagnostics;

/// <summary>One frame's time in milliseconds, whole and per phase; the phases add up to the whole.</summary>
public readonly record struct FrameSample(double Total, double Simulation, double World, double Interface, double Present)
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
