/*
 * Turns a RaceLayout into scene objects under one root. Build lays the path first, because the
 * grid, arches, checkpoints and finish are placed by sampling it. The start grid, opponents and
 * rewards follow, and last comes one race component chosen by the layout's kind. Elimination needs
 * just a finish gate and leaves early; the other kinds share checkpoints, a finish line and the
 * Track wiring. Among the helpers, Detector does the sensing and ArchLook the looks, and Gate and
 * Checkpoint combine the two.
 */
using System.Numerics;
using Orvanta.CheckpointSystem;
using Orvanta.DetectorSystem;
using Orvanta.MissionSystem;
using Roadhaven.Content.Vehicles;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Splines;
using Roadhaven.Game.Glue.Missions;
using Roadhaven.Game.Glue.Review;

namespace Roadhaven.Content.Missions;

/// <summary>
/// Builds the objects of one race on its map: the path, a start grid, checkpoint arches (the next one lit amber, the
/// others pale), the finish, the opponents in catalogue cars and the race mission with its rewards.
/// </summary>
public static class RaceScene
{
    /// <summary>Metres from the start line to the front row of the grid.</summary>
    private const float GridFront = 26f;
    private const float RowSpacing = 9f;
    private const float LaneSpacing = 2.6f;
    private const float ArchWidth = 14f;
    private const float ArchHeight = 5.5f;

    public static void Build(RaceLayout layout, Mission mission)
    {
        var root = new SceneObject(layout.SceneName);
        // The path has to sit on the root itself, because Checkpoint finds it again through the
        // parent it is given.
        var path = root.AddComponent<SplinePath>(p =>
        {
            p.IsClosed = layout.Closed;
            p.SetPoints(SplinePathPoint.Smooth(layout.PathPoints, layout.Closed));
        });
        var length = path.Length;
        // One place more than there are opponents: place 0 is the player's, and opponent i takes
        // place i + 1.
        var grid = Grid(path, layout.Opponents + 1);
        var start = new SceneObject("Start Grid", root.Transform);
        start.Transform.SetPositionAndRotation(grid[0].Position + new Vector3(0f, 1.2f, 0f), grid[0].Rotation);
        start.AddComponent<StartGridPlacement>();
        Arch(root.Transform, "Start Line", path.Evaluate(0.0), Color.FromHex("#F2F2F2"));

        var opponents = new Transform[layout.Opponents];
        for (var i = 0; i < layout.Opponents; i++)
        {
            var spot = grid[i + 1];
            // Keeps only the path's heading, so a car starts level even where the path slopes. A
            // forward of (0, 0, 1) gives 0 degrees and (1, 0, 0) gives 90.
            var yaw = MathF.Atan2(spot.Forward.X, spot.Forward.Z) * GameMath.Rad2Deg;
            var car = EngineObject.Instantiate(VehicleCatalogue.OpponentTemplate(i), spot.Position + new Vector3(0f, 1f, 0f), Rotations.FromEuler(0f, yaw, 0f), root.Transform);
            car.Name = "Opponent " + (i + 1);
            car.AddComponent<TaggedObjectCollider>();
            opponents[i] = car.Transform;
        }

        var raceObject = new SceneObject("Race", root.Transform);
        raceObject.AddComponent<MissionRewards>(r => r.currencies = [new MissionRewards.CurrencyReward(CurrencyContent.Coins, layout.RewardCoins)]);
        raceObject.AddComponent<ReviewPromptMissionCounter>();
        raceObject.AddComponent<MissionExperienceReward>(r =>
        {
            r.experience = PlayerExperience.Data;
            r.amount = PlayerExperience.ForRace(layout.RewardCoins);
        });
        // An elimination race gets a point to reach rather than a track to follow, so the return
        // below keeps it out of the path, checkpoint and lap set-up.
        if (layout.Kind == RaceKind.Elimination)
        {
            var finish = Gate(root.Transform, "Finish Point", path.Evaluate(1.0), ArchWidth + 6f, 14f, Color.FromHex("#F2B33D"));
            raceObject.AddComponent<EliminationRace>(r =>
            {
                Configure(r, mission);
                r.finishPoint = finish;
                r.aiRacers = opponents;
            });
            return;
        }

        // Checkpoints are numbered from 1 and split the way to the finish evenly. Of the circuit's
        // 8, number 2 stands at 2 / 8 = 0.25 and number 8 at 1.0. They hang under the root, not
        // under this group, because Checkpoint reads the path from its parent.
        var group = new SceneObject("Checkpoints", root.Transform).AddComponent<CheckpointGroup>(g =>
            g.checkpoints = Enumerable.Range(1, layout.Checkpoints).Select(i => Checkpoint(root.Transform, i, CheckpointPercent(layout, length, i))).ToArray());
        // A closed path ends where it begins, so its finish line stands at 0. On an open path of
        // 400 m it stands at 396 / 400 = 0.99; a path shorter than 8 m gets the floor of 0.5.
        var finishLine = Detector(root.Transform, "Finish Line", path.Evaluate(layout.Closed ? 0.0 : FinishPercent(length)), ArchWidth, 3f);
        void Track<T>(TrackRaceBehaviour<T> race) where T : TrackRacerBehaviour
        {
            Configure(race, mission);
            race.Path = path;
            race.checkpoints = group;
            race.finishDetector = finishLine;
        }
        switch (layout.Kind)
        {
            case RaceKind.Circuit:
                raceObject.AddComponent<CircuitRace>(r =>
                {
                    Track(r);
                    r.lapCount = layout.Laps;
                    r.aiRacers = opponents;
                });
                break;
            case RaceKind.Sprint:
                raceObject.AddComponent<SprintRace>(r =>
                {
                    Track(r);
                    r.aiRacers = opponents;
                });
                break;
            // Time trials land here, as would a new RaceKind without a case of its own. Opponents
            // are not handed over, so a time trial layout should list none.
            default:
                raceObject.AddComponent<TimeTrialRace>(r =>
                {
                    Track(r);
                    r.initialTime = layout.TimeBudget;
                    r.extraTimePerCheckpoint = layout.TimePerCheckpoint;
                });
                break;
        }
    }

    /// <summary>The race waits on its start screen: only the start button starts it.</summary>
    private static void Configure(MissionBehaviour race, Mission mission)
    {
        race.missionData = mission;
        race.startEvent = MissionBehaviour.Method.Manual;
    }

    /// <summary>Where checkpoint <paramref name="index"/> of the chain stands; the last is the finish line.</summary>
    private static double CheckpointPercent(RaceLayout layout, float length, int index) =>
        index == layout.Checkpoints ? (layout.Closed ? 1.0 : FinishPercent(length)) : index / (double)layout.Checkpoints * (layout.Closed ? 1.0 : FinishPercent(length));

    /// <summary>An open path's finish stands a little before its end, where the computer drivers still follow it.</summary>
    private static double FinishPercent(float length) => Math.Max(0.5, (length - 4f) / length);

    /// <summary>The grid: two lanes, the player first on the left of the front row, the others behind and beside.</summary>
    private static RacePathPoint[] Grid(SplinePath path, int places)
    {
        var length = path.Length;
        var spots = new RacePathPoint[places];
        for (var i = 0; i < places; i++)
        {
            // Integer division pairs the places into rows: 0 and 1 at 26 m, 2 and 3 at 17 m, 4 and
            // 5 at 8 m, which puts them past the start arch at 0. A seventh place would come to -1
            // m, which the clamp below moves to the start of the path.
            var along = GridFront - i / 2 * RowSpacing;
            var sample = path.Evaluate(Math.Clamp(along / length, 0.0, 1.0));
            // The path's own right at this spot, so the two lanes stay side by side in a bend as
            // well.
            var right = Vector3.Transform(Vector3.UnitX, sample.Rotation);
            var side = i % 2 == 0 ? -LaneSpacing : LaneSpacing;
            spots[i] = new RacePathPoint((float)sample.Percent, sample.Position + right * side, sample.Rotation);
        }
        return spots;
    }

    /// <summary>
    /// Builds the amber and the pale arch on the same spot and gives both to the Checkpoint
    /// component as its two modes. The parent must be the root that carries the path.
    /// </summary>
    private static Checkpoint Checkpoint(Transform parent, int index, double percent)
    {
        var sample = parent.SceneObject.GetComponent<SplinePath>()!.Evaluate(percent);
        var detector = Detector(parent, "Checkpoint " + index, sample, ArchWidth, 3f);
        var active = ArchLook(detector.Transform, "Next", Color.FromHex("#F2B33D"));
        var passive = ArchLook(detector.Transform, "Later", Color.FromHex("#DDE6EE").WithAlpha(0.55f));
        return detector.SceneObject.AddComponent<Checkpoint>(c =>
        {
            c.Detector = detector;
            c.activeMode = active;
            c.passiveMode = passive;
        });
    }

    private static TaggedObjectDetector Detector(Transform parent, string name, SplinePathSample at, float width, float depth)
    {
        var gate = new SceneObject(name, parent);
        gate.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        gate.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Width lies across the road and depth along it, since the gate is turned to the path.
            // Raising the centre by half the height, 2.75 m, rests the box on the road instead of
            // sinking half of it.
            c.Size = new Vector3(width, ArchHeight, depth);
            c.Center = new Vector3(0f, ArchHeight / 2f, 0f);
        });
        return gate.AddComponent<TaggedObjectDetector>();
    }

    private static TaggedObjectDetector Gate(Transform parent, string name, SplinePathSample at, float width, float depth, Color color)
    {
        var detector = Detector(parent, name, at, width, depth);
        ArchLook(detector.Transform, name + " Look", color, width);
        return detector;
    }

    private static void Arch(Transform parent, string name, SplinePathSample at, Color color)
    {
        var arch = new SceneObject(name, parent);
        arch.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        ArchLook(arch.Transform, name + " Look", color);
    }

    /// <summary>Two posts and a beam across the road.</summary>
    private static SceneObject ArchLook(Transform parent, string name, Color color, float width = ArchWidth)
    {
        var look = new SceneObject(name, parent);
        look.Transform.LocalPosition = Vector3.Zero;
        Part(look.Transform, new Vector3(-width / 2f, ArchHeight / 2f, 0f), new Vector3(0.5f, ArchHeight, 0.5f), color);
        Part(look.Transform, new Vector3(width / 2f, ArchHeight / 2f, 0f), new Vector3(0.5f, ArchHeight, 0.5f), color);
        // The extra 0.5 m takes the beam to the outer faces of the posts: at the default width
        // they are centred 7 m out and 0.5 m thick, so it spans 14.5 m.
        Part(look.Transform, new Vector3(0f, ArchHeight, 0f), new Vector3(width + 0.5f, 0.8f, 0.5f), color);
        return look;
    }

    private static void Part(Transform parent, Vector3 position, Vector3 size, Color color) =>
        PrimitivePart.Add(parent, "Part", PrimitiveType.Cube, position, size, color);
}
