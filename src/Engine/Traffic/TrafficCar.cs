using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Traffic;

/// <summary>
/// A car of the traffic: where it is on the lane graph and how fast it goes. Its <see cref="TrafficSystem"/> moves it
/// kinematically along its lanes every frame; the car itself only carries the state.
/// </summary>
public sealed class TrafficCar : Behaviour
{
    /// <summary>The length in metres that cars keep behind the car ahead, bumper to bumper, counted with this one.</summary>
    public float Length { get; set; } = 4.5f;

    /// <summary>The lane the car is on.</summary>
    public TrafficLane Lane { get; internal set; } = null!;

    /// <summary>How far along <see cref="TrafficLane"/> the car's centre is, in metres.</summary>
    public float DistanceOnLane { get; internal set; }

    /// <summary>The lane the car takes where its own ends; null at a dead end.</summary>
    public TrafficLane? NextLane { get; internal set; }

    /// <summary>The car's speed along its lane, in metres per second.</summary>
    public float Speed { get; internal set; }

    /// <summary>The share of each lane's speed limit this driver keeps to (some drive a little slower than others).</summary>
    public float CruiseFactor { get; internal set; } = 1f;

    /// <summary>Whether the car has come to rest at a stop line and may now enter the junction ahead when it is free.</summary>
    public bool HasStoppedAtLine { get; internal set; }

    /// <summary>The junction the car reserved by entering it, or -1.</summary>
    internal int HeldJunction { get; set; } = -1;
}
