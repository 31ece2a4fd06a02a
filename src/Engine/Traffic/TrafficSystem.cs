using System.Numerics;

namespace Roadhaven.Engine.Traffic;

/// <summary>
/// Traffic round the player: keeps up to <see cref="MaxCars"/> cars from <see cref="CarTemplate"/> on the lanes of
/// <see cref="LaneGraph"/>, spawning them out of the player's way (between <see cref="SpawnDistanceMin"/> and
/// <see cref="SpawnDistanceMax"/> from <see cref="PlayerTransform"/>) and removing those farther than
/// <see cref="DespawnDistance"/>. Each car keeps to its lane at the lane's speed limit, takes a random following
/// lane at a lane's end, and drives no faster than lets it stop <see cref="CarSpacing"/> behind the car ahead, one
/// second of reaction included.
/// </summary>
public sealed class TrafficSystem : Behaviour
{
    private const int SpawnAttemptsPerFrame = 4;
    private const float Headway = 1f;

    private readonly List<TrafficCar> _cars = new();

    /// <summary>The lanes; set by the scene builder.</summary>
    public TrafficLaneGraph? LaneGraph { get; set; }

    /// <summary>The car to spawn; set by the scene builder.</summary>
    public ObjectTemplate? CarTemplate { get; set; }

    /// <summary>Whom the traffic surrounds; no traffic runs without one.</summary>
    public Transform? PlayerTransform { get; set; }

    public int MaxCars { get; set; } = 16;

    public float SpawnDistanceMin { get; set; } = 40f;

    public float SpawnDistanceMax { get; set; } = 150f;

    public float DespawnDistance { get; set; } = 200f;

    /// <summary>The least distance, centre to centre in metres, kept to the car ahead when standing.</summary>
    public float CarSpacing { get; set; } = 8f;

    /// <summary>In m/s².</summary>
    public float Acceleration { get; set; } = 3f;

    /// <summary>In m/s².</summary>
    public float Deceleration { get; set; } = 7f;

    /// <summary>The cars on the road now.</summary>
    public IReadOnlyList<TrafficCar> Cars => _cars;

    protected internal override void OnFrame()
    {
        if (LaneGraph is not { Lanes.Count: > 0 } graph || CarTemplate is null || !PlayerTransform.Exists()) return;
        var player = PlayerTransform!.Position;
        RemoveFarCars(player);
        for (var attempt = 0; attempt < SpawnAttemptsPerFrame && _cars.Count < MaxCars; attempt++) TrySpawn(graph, player);
        Drive(Time.DeltaTime);
    }

    protected internal override void OnDisable() => RemoveAll();

    private void RemoveFarCars(Vector3 player)
    {
        for (var i = _cars.Count - 1; i >= 0; i--)
        {
            var car = _cars[i];
            if (car.Body.Exists() && Vector3.Distance(car.Body.Transform.Position, player) <= DespawnDistance) continue;
            Remove(i);
        }
    }

    private void TrySpawn(TrafficLaneGraph graph, Vector3 player)
    {
        var lane = graph.Lanes[SharedRandom.Range(0, graph.Lanes.Count)];
        var distance = SharedRandom.Range(0f, lane.Length);
        var (position, forward) = lane.Evaluate(distance);
        var away = Vector3.Distance(position, player);
        if (away < SpawnDistanceMin || away > SpawnDistanceMax) return;
        foreach (var other in _cars)
            if (Vector3.Distance(other.Body.Transform.Position, position) < CarSpacing * 2f) return;
        var body = Instantiate(CarTemplate!, position, Rotations.LookRotation(forward));
        var car = new TrafficCar(body, lane, distance, PickNext(lane, graph)) { Speed = lane.SpeedLimit };
        _cars.Add(car);
    }

    private void Drive(float deltaTime)
    {
        var graph = LaneGraph!;
        for (var i = _cars.Count - 1; i >= 0; i--)
        {
            var car = _cars[i];
            var (gap, leadSpeed) = GapAhead(car);
            // Never faster than lets it stop at the spacing behind the car ahead, should that one brake as hard.
            var room = MathF.Max(gap - CarSpacing - car.Speed * Headway, 0f);
            var target = MathF.Min(car.Lane.SpeedLimit, MathF.Sqrt(leadSpeed * leadSpeed + 2f * Deceleration * room));
            car.Speed = car.Speed < target
                ? MathF.Min(car.Speed + Acceleration * deltaTime, target)
                : MathF.Max(car.Speed - Deceleration * deltaTime, target);
            car.Distance += car.Speed * deltaTime;
            while (car.Distance > car.Lane.Length)
            {
                if (car.NextLane is not { } next)
                {
                    Remove(i);
                    break;
                }
                car.Distance -= car.Lane.Length;
                car.Lane = next;
                car.NextLane = PickNext(next, graph);
            }
            if (i >= _cars.Count || _cars[i] != car) continue;
            var (position, forward) = car.Lane.Evaluate(car.Distance);
            car.Body.Transform.SetPositionAndRotation(position, Rotations.LookRotation(forward));
        }
    }

    /// <summary>Metres to the nearest car ahead on this lane or on the start of the lane taken next, and its speed; infinite when none.</summary>
    private (float Gap, float Speed) GapAhead(TrafficCar car)
    {
        var gap = float.PositiveInfinity;
        var speed = 0f;
        foreach (var other in _cars)
        {
            if (other == car) continue;
            var ahead = other.Lane == car.Lane && other.Distance > car.Distance ? other.Distance - car.Distance
                : other.Lane == car.NextLane ? car.Lane.Length - car.Distance + other.Distance
                : float.PositiveInfinity;
            if (ahead >= gap) continue;
            gap = ahead;
            speed = other.Speed;
        }
        return (gap, speed);
    }

    private static TrafficLane? PickNext(TrafficLane lane, TrafficLaneGraph graph) =>
        lane.Next.Count == 0 ? null : graph.Lanes[lane.Next[SharedRandom.Range(0, lane.Next.Count)]];

    private void Remove(int index)
    {
        var car = _cars[index];
        _cars.RemoveAt(index);
        if (car.Body.Exists()) Destroy(car.Body);
    }

    private void RemoveAll()
    {
        for (var i = _cars.Count - 1; i >= 0; i--) Remove(i);
    }
}
