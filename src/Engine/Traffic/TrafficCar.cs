namespace Roadhaven.Engine.Traffic;

/// <summary>One car of a <see cref="TrafficSystem"/>: its object, where it is on which lane, its speed and the lane it takes next.</summary>
public sealed class TrafficCar
{
    internal TrafficCar(SceneObject body, TrafficLane lane, float distance, TrafficLane? nextLane)
    {
        Body = body;
        Lane = lane;
        Distance = distance;
        NextLane = nextLane;
    }

    public SceneObject Body { get; }

    public TrafficLane Lane { get; internal set; }

    /// <summary>Metres along <see cref="Lane"/>.</summary>
    public float Distance { get; internal set; }

    /// <summary>In m/s.</summary>
    public float Speed { get; internal set; }

    /// <summary>The lane taken at the end of this one; none when the lane leads nowhere.</summary>
    public TrafficLane? NextLane { get; internal set; }
}
