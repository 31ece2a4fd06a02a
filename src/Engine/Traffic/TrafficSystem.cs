using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Traffic;

/// <summary>
/// The traffic of a map: keeps up to <see cref="MaxCars"/> cars on the <see cref="LaneGraph"/>'s lanes within
/// <see cref="SpawnDistanceMax"/> of <see cref="PlayerTransform"/>, born out of the player's near sight and removed beyond
/// <see cref="DespawnDistance"/>. Cars hold to the middle of their lanes, brake for the car ahead, for
/// <see cref="Obstacles"/> in their path and before slower lanes, stop at stop lines, and cross a junction only while
/// no car of another approach is in it and their exit has room. One step runs per frame, on the main thread.
/// </summary>
public sealed class TrafficSystem : Behaviour
{
    private const float Acceleration = 2.5f;
    private const float ComfortableBraking = 4f;
    private const float HardestBraking = 9f;
    private const float StandingGap = 2.5f;
    private const float StopLineMargin = 1f;
    private const float StoppedSpeed = 0.3f;
    private const float SpawnClearance = 15f;
    private const float ObstacleHalfWidth = 1.8f;
    private const float ObstacleLookAhead = 35f;

    /// <summary>How long one approach may keep a junction while others wait, in seconds.</summary>
    public const float JunctionTurnSeconds = 5f;

    private readonly List<TrafficCar> _cars = new();
    private List<TrafficCar>[] _carsOnLane = [];
    private JunctionState[] _junctions = [];
    private TrafficLaneGraph? _preparedFor;
    private float _totalLength;
    private Random _random = new(1);

    /// <summary>The lanes; set by the map's content before the first frame.</summary>
    public TrafficLaneGraph? LaneGraph { get; set; }

    /// <summary>The recipes of the cars; each spawn picks one at random. Spawned objects get a <see cref="TrafficCar"/> if they have none.</summary>
    public List<ObjectTemplate> CarTemplates { get; } = new();

    /// <summary>The centre of the traffic, usually the main camera's transform; while it is missing no car spawns or leaves.</summary>
    public Transform? PlayerTransform { get; set; }

    /// <summary>Things besides traffic that cars stop for when they stand in the lane ahead (the player's car).</summary>
    public List<Transform> Obstacles { get; } = new();

    /// <summary>The most cars alive at once.</summary>
    public int MaxCars { get; set; } = 30;

    /// <summary>Cars spawn within this many metres of the player, measured across the ground.</summary>
    public float SpawnDistanceMax { get; set; } = 160f;

    /// <summary>Cars never spawn nearer the player than this, so none appears out of nothing in plain view.</summary>
    public float SpawnDistanceMin { get; set; } = 45f;

    /// <summary>Cars farther than this from the player are removed.</summary>
    public float DespawnDistance { get; set; } = 200f;

    /// <summary>How many places a frame tries for new cars.</summary>
    public int SpawnAttemptsPerFrame { get; set; } = 4;

    /// <summary>The living cars.</summary>
    public IReadOnlyList<TrafficCar> Cars => _cars;

    /// <summary>Reseeds the random choices of places, cars and turns, so a run can be repeated.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Runs one traffic step of <paramref name="deltaTime"/> seconds; the engine calls it every frame.</summary>
    public void Simulate(float deltaTime)
    {
        if (LaneGraph is null || deltaTime <= 0f) return;
        Prepare(LaneGraph);
        ForgetDestroyedCars();
        Despawn();
        Spawn();
        SortByLane();
        foreach (var car in _cars) ChooseSpeed(car, deltaTime);
        foreach (var car in _cars) Advance(car, deltaTime);
        for (var i = _cars.Count - 1; i >= 0; i--)
        {
            if (_cars[i].Lane is not null) continue;
            Destroy(_cars[i].SceneObject);
            _cars.RemoveAt(i);
        }
    }

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    /// <summary>Switching the traffic off takes its cars off the roads; switched on again, it fills them anew.</summary>
    protected internal override void OnDisable() => RemoveAll();

    protected internal override void OnDestroyed() => RemoveAll();

    private void RemoveAll()
    {
        foreach (var car in _cars)
        {
            Release(car);
            if (car.Exists()) Destroy(car.SceneObject);
        }
        _cars.Clear();
    }

    private void Prepare(TrafficLaneGraph graph)
    {
        if (_preparedFor == graph && _carsOnLane.Length == graph.Lanes.Count) return;
        _preparedFor = graph;
        _carsOnLane = new List<TrafficCar>[graph.Lanes.Count];
        for (var i = 0; i < _carsOnLane.Length; i++) _carsOnLane[i] = new List<TrafficCar>();
        _junctions = new JunctionState[graph.JunctionCount];
        _totalLength = 0f;
        foreach (var lane in graph.Lanes)
            if (lane.Junction < 0) _totalLength += lane.Length;
    }

    // A car destroyed by someone else still gives its junction back, or the junction would stay shut.
    private void ForgetDestroyedCars()
    {
        for (var i = _cars.Count - 1; i >= 0; i--)
        {
            if (_cars[i].Exists()) continue;
            Release(_cars[i]);
            _cars.RemoveAt(i);
        }
    }

    // Without a player (between one camera leaving and the next arriving) the cars drive on where they are.
    private void Despawn()
    {
        if (!PlayerTransform.Exists()) return;
        for (var i = _cars.Count - 1; i >= 0; i--)
        {
            var car = _cars[i];
            if (GroundDistance(car.Transform.Position, PlayerTransform.Position) <= DespawnDistance) continue;
            Release(car);
            Destroy(car.SceneObject);
            _cars.RemoveAt(i);
        }
    }

    private void Spawn()
    {
        if (!PlayerTransform.Exists() || CarTemplates.Count == 0 || _totalLength <= 0f) return;
        var centre = PlayerTransform.Position;
        for (var attempt = 0; attempt < SpawnAttemptsPerFrame && _cars.Count < MaxCars; attempt++)
        {
            var (lane, distance) = RandomPlace();
            var position = lane.PointAt(distance);
            var away = GroundDistance(position, centre);
            if (away > SpawnDistanceMax || away < SpawnDistanceMin || !IsClear(lane, distance)) continue;
            var template = CarTemplates[_random.Next(CarTemplates.Count)];
            var spawned = Instantiate(template, position, Rotations.LookRotation(lane.DirectionAt(distance)));
            var car = spawned.GetComponent<TrafficCar>() ?? spawned.AddComponent<TrafficCar>();
            car.Lane = lane;
            car.DistanceOnLane = distance;
            car.NextLane = PickNext(lane);
            car.CruiseFactor = 0.8f + 0.2f * (float)_random.NextDouble();
            car.Speed = lane.SpeedLimit * car.CruiseFactor * 0.5f;
            _cars.Add(car);
            _carsOnLane[lane.Index].Add(car);
        }
    }

    // Weighted by length, so long roads get their share of cars; never inside a junction.
    private (TrafficLane Lane, float Distance) RandomPlace()
    {
        var target = (float)_random.NextDouble() * _totalLength;
        // Index loops: a foreach over a read-only list boxes its enumerator every frame.
        var lanes = LaneGraph!.Lanes;
        for (var i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            if (lane.Junction >= 0) continue;
            if (target <= lane.Length) return (lane, target);
            target -= lane.Length;
        }
        var last = LaneGraph.Lanes.Last(static l => l.Junction < 0);
        return (last, last.Length * 0.5f);
    }

    private bool IsClear(TrafficLane lane, float distance)
    {
        foreach (var other in _carsOnLane[lane.Index])
            if (MathF.Abs(other.DistanceOnLane - distance) < SpawnClearance) return false;
        return true;
    }

    private void SortByLane()
    {
        foreach (var list in _carsOnLane) list.Clear();
        foreach (var car in _cars) _carsOnLane[car.Lane.Index].Add(car);
        foreach (var list in _carsOnLane)
            if (list.Count > 1) list.Sort(static (a, b) => a.DistanceOnLane.CompareTo(b.DistanceOnLane));
    }

    private void ChooseSpeed(TrafficCar car, float deltaTime)
    {
        var lane = car.Lane;
        var remaining = lane.Length - car.DistanceOnLane;
        var target = lane.SpeedLimit * car.CruiseFactor;

        // Slow down in time for a slower lane ahead, such as a turn through a junction.
        if (car.NextLane is { } next)
        {
            var nextSpeed = next.SpeedLimit * car.CruiseFactor;
            if (nextSpeed < target) target = MathF.Min(target, MathF.Sqrt(nextSpeed * nextSpeed + 2f * ComfortableBraking * remaining));
            if (!MayEnter(car, next))
                target = MathF.Min(target, SpeedToStopWithin(remaining - StopLineMargin));
        }
        else
        {
            target = MathF.Min(target, SpeedToStopWithin(remaining));
        }

        var gap = GapAhead(car);
        if (gap < float.PositiveInfinity) target = MathF.Min(target, SpeedToStopWithin(gap - StandingGap));

        var braking = car.Speed - target > 4f ? HardestBraking : ComfortableBraking;
        car.Speed = target > car.Speed ? MathF.Min(target, car.Speed + Acceleration * deltaTime) : MathF.Max(target, car.Speed - braking * deltaTime);
        if (car.Speed < StoppedSpeed && remaining < StopLineMargin + 2f) car.HasStoppedAtLine = true;
    }

    private static float SpeedToStopWithin(float distance) => distance <= 0f ? 0f : MathF.Sqrt(2f * ComfortableBraking * distance);

    /// <summary>The free distance from this car's front to the next thing ahead: a car on its lane or the next, or an obstacle.</summary>
    private float GapAhead(TrafficCar car)
    {
        var gap = float.PositiveInfinity;
        var onLane = _carsOnLane[car.Lane.Index];
        var index = onLane.IndexOf(car);
        if (index >= 0 && index + 1 < onLane.Count)
        {
            var ahead = onLane[index + 1];
            gap = ahead.DistanceOnLane - car.DistanceOnLane - (ahead.Length + car.Length) * 0.5f;
        }
        else if (car.NextLane is { } next && _carsOnLane[next.Index].Count > 0)
        {
            var ahead = _carsOnLane[next.Index][0];
            gap = car.Lane.Length - car.DistanceOnLane + ahead.DistanceOnLane - (ahead.Length + car.Length) * 0.5f;
        }

        if (Obstacles.Count == 0) return gap;
        var position = car.Transform.Position;
        var forward = car.Lane.DirectionAt(car.DistanceOnLane);
        foreach (var obstacle in Obstacles)
        {
            if (!obstacle.Exists()) continue;
            var offset = obstacle.Position - position;
            var along = Vector3.Dot(offset, forward);
            if (along <= 0f || along > ObstacleLookAhead) continue;
            var across = offset - forward * along;
            if (across.X * across.X + across.Z * across.Z > ObstacleHalfWidth * ObstacleHalfWidth) continue;
            gap = MathF.Min(gap, along - car.Length);
        }
        return gap;
    }

    private bool MayEnter(TrafficCar car, TrafficLane next)
    {
        if (next.Junction < 0) return true;
        if (car.Lane.MustStop && !car.HasStoppedAtLine) return false;
        ref var junction = ref _junctions[next.Junction];
        if (junction.Occupants > 0 && (junction.Approach != car.Lane || Time.SinceStart - junction.HeldSince > JunctionTurnSeconds)) return false;
        // Never block the junction: the exit must have room for this car.
        for (var i = 0; i < next.Next.Count; i++)
        {
            var onExit = _carsOnLane[next.Next[i].Index];
            if (onExit.Count > 0 && onExit[0].DistanceOnLane < car.Length + StandingGap) return false;
        }
        return true;
    }

    private void Advance(TrafficCar car, float deltaTime)
    {
        var distance = car.DistanceOnLane + car.Speed * deltaTime;
        while (distance > car.Lane.Length)
        {
            var next = car.NextLane;
            if (next is null)
            {
                Release(car);
                car.Lane = null!;
                return;
            }
            if (!MayEnter(car, next) && car.HeldJunction != next.Junction)
            {
                distance = car.Lane.Length;
                car.Speed = 0f;
                break;
            }
            distance -= car.Lane.Length;
            EnterLane(car, next);
        }
        car.DistanceOnLane = distance;
        var lane = car.Lane;
        car.Transform.SetPositionAndRotation(lane.PointAt(distance), Rotations.LookRotation(lane.DirectionAt(distance)));
    }

    private void EnterLane(TrafficCar car, TrafficLane lane)
    {
        if (lane.Junction != car.HeldJunction) Release(car);
        if (lane.Junction >= 0 && car.HeldJunction != lane.Junction)
        {
            ref var junction = ref _junctions[lane.Junction];
            if (junction.Occupants == 0)
            {
                junction.Approach = car.Lane;
                junction.HeldSince = Time.SinceStart;
            }
            junction.Occupants++;
            car.HeldJunction = lane.Junction;
        }
        car.Lane = lane;
        car.NextLane = PickNext(lane);
        car.HasStoppedAtLine = false;
    }

    private void Release(TrafficCar car)
    {
        if (car.HeldJunction < 0) return;
        ref var junction = ref _junctions[car.HeldJunction];
        junction.Occupants = Math.Max(0, junction.Occupants - 1);
        if (junction.Occupants == 0) junction.Approach = null;
        car.HeldJunction = -1;
    }

    private TrafficLane? PickNext(TrafficLane lane) => lane.Next.Count == 0 ? null : lane.Next[_random.Next(lane.Next.Count)];

    private static float GroundDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private struct JunctionState
    {
        public int Occupants;
        public TrafficLane? Approach;
        public float HeldSince;
    }
}
