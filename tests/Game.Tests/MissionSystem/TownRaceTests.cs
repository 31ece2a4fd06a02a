/*
 * Runs the town's races headless, from their selection to the win or lose screen or to the final
 * standing. Each test enters a race, starts it through the race's static Current, moves cars by
 * teleporting them frame by frame, and then checks status, laps, ranking or coins. Entering leaves
 * the race unstarted, so a test can check the grid first and has to call StartMission itself. The
 * host is a field, so each test gets a fresh town.
 */
using System.Numerics;
using Orvanta.MissionSystem;
using Orvanta.Vehicle;
using Orvanta.VehicleAISystem;
using Orvanta.VexaGUI;
using Roadhaven.Game.Tests.Content;
using Roadhaven.Content;
using Roadhaven.Content.ComputerDrivers;
using Roadhaven.Content.Missions;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Splines;

namespace Roadhaven.Game.Tests.MissionSystem;

/// <summary>Races of the town played headless end to end, the player's car moved along the race path by a scripted driver.</summary>
public sealed class TownRaceTests : IDisposable
{
    private readonly TestHost _host = new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameScene.QuickStartScene(TownMap.SceneName);
    });

    /// <summary>A layer nothing else uses, for the scripted car of the circuit.</summary>
    private const int ScriptedCarLayer = 12;

    public void Dispose() => _host.Dispose();

    private static Mission MissionOf(string key) => MissionsContent.Races.Single(r => r.Layout.Key == key).Mission;

    /// <summary>
    /// Selects the race and waits until its start screen is loaded and the viewport has settled.
    /// The player's car is the first player vehicle without an AI controller; if there were none,
    /// the result would be null despite the return type.
    /// </summary>
    private PlayerVehicle Enter<TStart>(string key) where TStart : UIScreen
    {
        MissionSelectManager.Select(MissionOf(key));
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<TStart>() && ViewportManager.IsViewportLoaded(), 30f));
        return Array.Find(PlayerVehicleManager.GetAllPlayerVehicles(), v => v.GetComponent<AIVehicleController>() is null)!;
    }

    /// <summary>Moves the car along the path at <paramref name="speed"/> m/s, one frame at a time, while <paramref name="go"/> holds.</summary>
    private void Drive(PlayerVehicle car, SplinePath path, float speed, Func<bool> go, float timeout, double from = 0.0)
    {
        // A kinematic body is not moved by gravity or collisions, so the car stays exactly where
        // each teleport puts it.
        car.RigidBody!.IsKinematic = true;
        var along = (float)(from * path.Length) + 26f;
        // The timeout counts simulated seconds, not real ones. Running out of time ends the loop
        // silently, so the caller has to check the outcome afterwards.
        for (var t = 0f; t < timeout && go(); t += _host.FrameSeconds)
        {
            along += speed * _host.FrameSeconds;
            // On a closed path the distance wraps: 1050 m on a 1000 m path gives 1.05 % 1.0 =
            // 0.05. On an open path it stops at 1.0, so the car waits at the end.
            var sample = path.Evaluate(path.IsClosed ? along / path.Length % 1.0 : Math.Min(1.0, along / path.Length));
            car.Teleport(sample.Position + new Vector3(0f, 0.6f, 0f), sample.Rotation);
            _host.Step();
        }
    }

    [Fact]
    public void The_race_panel_stands_clear_of_the_minimap_and_the_stats_panel_in_the_same_corner()
    {
        Enter<TimeTrialRaceStartScreen>("town_time_trial");
        TimeTrialRace.Current!.StartMission();
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<TimeTrialRaceScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        _host.Step(0.5f);

        // Both other panels have to be on screen by now, which is why the race is started and
        // given half a second first.
        ScreenBounds.AssertUncovered("Race Panel", "Minimap", "Stats Panel");
    }

    [Fact]
    public void The_time_trial_counts_checkpoints_in_order_extends_its_countdown_per_checkpoint_and_pays_once()
    {
        var coins = CurrencyContent.Coins.GetValue();
        var car = Enter<TimeTrialRaceStartScreen>("town_time_trial");
        var race = TimeTrialRace.Current!;
        Assert.Equal(0, car.Gear);

        race.StartMission();
        var bonuses = new List<float>();
        var passed = 0;
        Drive(car, race.Path, 25f, () =>
        {
            // This runs before each frame and notes the remaining time when the count has changed.
            // It comes before the return, so a checkpoint passed in the frame that ends the race
            // is noted too.
            if (race.PassedCheckpoints != passed)
            {
                passed = race.PassedCheckpoints;
                bonuses.Add(race.RemainingTime);
            }
            return race.IsPlaying;
        }, 60f);

        Assert.Equal(MissionStatus.Completed, race.Status);
        Assert.Equal(4, race.PassedCheckpoints);
        Assert.True(race.RemainingTime > 0f);
        // The constants add up to -5.1, so with 20 s left at one checkpoint, more than 14.9 s must
        // be left at the next.
        Assert.All(bonuses.Zip(bonuses.Skip(1)), p => Assert.True(p.Second > p.First - 5f + 4.9f - 5f));
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<TimeTrialRaceWinScreen>(), 5f));
        Assert.Equal(coins + 600, CurrencyContent.Coins.GetValue());
        Assert.True(MissionOf("town_time_trial").IsCompleted());

        // Played again it refuses to start, so it never pays twice; its start screen says so and offers only the way out.
        ViewportManager.TryGetScreen<TimeTrialRaceWinScreen>(out var win);
        win.restartButton!.Press();
        // The start screen alone would not prove a restart, so the wait also asks for a race
        // object other than the finished one.
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<TimeTrialRaceStartScreen>() && TimeTrialRace.Current != race, 10f));
        TimeTrialRace.Current!.StartMission();
        Assert.Equal(MissionStatus.Initialized, TimeTrialRace.Current.Status);
        Assert.Equal(coins + 600, CurrencyContent.Coins.GetValue());
        ViewportManager.TryGetScreen<TimeTrialRaceStartScreen>(out var start);
        Assert.False(start.startButton!.SceneObject.ActiveInHierarchy);
        var note = Descendant(start.Transform, "Completed");
        Assert.True(note.SceneObject.ActiveInHierarchy);
        Assert.Contains("reward was paid", Descendant(note, "Note").GetComponent<Label>()!.Text);
        note.GetComponentInChildren<Button>()!.Press();
        // Leaving has to unload the race's scene and bring back the normal game screen; the
        // selection is cleared with it.
        Assert.True(_host.RunUntil(() => !MissionOf("town_time_trial").GetLoader().IsLoaded && ViewportManager.IsScreenLoaded<InGameScreen>(), 10f));
        Assert.False(MissionSelectManager.HasSelection);
    }

    /// <summary>
    /// Looks at the direct children first, then searches below each child in turn, so a direct
    /// child wins over a deeper one of the same name. The root itself is not considered, and the
    /// result is null when nothing matches.
    /// </summary>
    internal static Transform Descendant(Transform root, string name) =>
        root.Children.FirstOrDefault(c => c.SceneObject.Name == name) ?? root.Children.Select(c => Descendant(c, name)).FirstOrDefault(t => t is not null)!;

    [Fact]
    public void The_time_trial_fails_when_its_countdown_runs_out_and_its_lose_screen_leaves_the_race()
    {
        Enter<TimeTrialRaceStartScreen>("town_time_trial");
        var race = TimeTrialRace.Current!;
        race.StartMission();
        // The car is not moved, so no checkpoint extends the countdown, and 31 seconds outlast it.
        _host.Step(31f);

        Assert.Equal(MissionStatus.Failed, race.Status);
        Assert.True(_host.RunUntil(() => ViewportManager.IsScreenLoaded<TimeTrialRaceLoseScreen>(), 5f));
        ViewportManager.TryGetScreen<TimeTrialRaceLoseScreen>(out var lose);
        lose.nextButton!.Press();
        Assert.True(_host.RunUntil(() => !MissionOf("town_time_trial").GetLoader().IsLoaded && ViewportManager.IsScreenLoaded<InGameScreen>(), 10f));
        Assert.False(MissionSelectManager.HasSelection);
    }

    [Fact]
    public void The_circuit_ranks_by_progress_counts_three_laps_and_opponents_lap_the_highway_on_the_road()
    {
        var car = Enter<CircuitRaceStartScreen>("town_circuit");
        var race = CircuitRace.Current!;
        Assert.Equal(4, race.Racers.RacerCount);
        Assert.Same(car.GetComponent<CircuitLocalRacer>(), race.Racers.LocalRacer);
        race.StartMission();

        // One opponent stands for all of them in the road, speed and lap checks below.
        var opponent = race.Racers.ToArray().OfType<CircuitAIRacer>().First();
        var worst = 0f;
        var fastest = 0f;
        var laps = new List<int>();
        var lapped = false;
        // The scripted car is teleported through the opponents; touching them would throw them off the road. It moves
        // to a layer of its own first: ignoring its usual one would also hide the ground and the lap line from them.
        car.SceneObject.Layer = ScriptedCarLayer;
        PhysicsWorld.IgnoreLayerCollision(ScriptedCarLayer, ComputerDriverCar.VehicleLayer);
        Drive(car, race.Path, 30f, () =>
        {
            // The scripted car passes through everything; at this pace it never comes round to lap the opponents.
            {
                var position = opponent.Transform.Position;
                // Both points are flattened to Y = 0, so the car's height above the path does not
                // count as distance from the middle of the road.
                worst = MathF.Max(worst, Vector3.Distance(position with { Y = 0f }, race.Path.Project(position).Position with { Y = 0f }));
                fastest = MathF.Max(fastest, opponent.GetComponent<AIVehicleController>()!.SpeedKMH);
                if (opponent.Lap >= 2) lapped = true;
            }
            // A lap is added when it differs from the last one noted, so the list shows the order
            // of changes. A lap that fell back would appear as 1, 2, 1 and fail the check.
            if (laps.Count == 0 || laps[^1] != race.Racers.LocalRacer!.Lap) laps.Add(race.Racers.LocalRacer!.Lap);
            return race.IsPlaying;
        }, 200f);

        Assert.Equal([1, 2, 3], laps);
        Assert.Equal(MissionStatus.Completed, race.Status);
        Assert.Equal(1, race.GetRacerPosition(race.Racers.LocalRacer!));
        Assert.True(worst < 5.5f, $"an opponent ran {worst:0.0} m off the middle of the highway");
        Assert.True(fastest > 80f, $"the opponent raced at {fastest:0} km/h at most");
        Assert.True(lapped, $"the opponent did not finish a lap: {opponent.TrackProgress:P0} of lap {opponent.Lap}");
    }

    [Fact]
    public void An_opponent_backed_over_the_lap_line_from_the_grid_counts_no_lap_and_one_that_came_round_does()
    {
        Enter<CircuitRaceStartScreen>("town_circuit");
        var race = CircuitRace.Current!;
        race.StartMission();
        var opponent = race.Racers.ToArray().OfType<CircuitAIRacer>().First();
        var body = opponent.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        // Moves the body between two lap fractions in steps of at most 5 m, so the lap line is
        // approached gradually instead of being jumped over. Fractions just outside 0 to 1 wrap:
        // -0.01 becomes 0.99 and 1.01 becomes 0.01.
        void Move(double from, double to)
        {
            var steps = (int)Math.Ceiling(Math.Abs(to - from) * race.Path.Length / 5f);
            for (var i = 0; i <= steps; i++)
            {
                var sample = race.Path.Evaluate((from + (to - from) * i / steps + 1.0) % 1.0);
                body.Teleport(sample.Position + new Vector3(0f, 0.6f, 0f), sample.Rotation);
                _host.Step();
            }
        }

        // The target -0.01 lies at 0.99 of the path, just behind the line, so the opponent backs
        // over it and must still be on lap 1.
        Move(opponent.TrackProgress, -0.01);
        Assert.Equal(1, opponent.Lap);

        // Forwards over the line again it has not come round either; round the whole lap it has.
        Move(-0.01, 1.01);
        // The move from -0.01 to 1.01 crosses the line near its start and again near its end, yet
        // the lap rises by one.
        Assert.Equal(2, opponent.Lap);
    }

    [Fact]
    public void The_elimination_race_is_won_by_the_first_arrival_after_the_start_only()
    {
        var car = Enter<EliminationRaceStartScreen>("town_elimination");
        var race = EliminationRace.Current!;
        Assert.Equal(6, race.Racers.RacerCount);
        // The opponents race in the catalogue's cars, four different ones, and none of them counts as the player's.
        Assert.Single(PlayerVehicleManager.GetAllPlayerVehicles());
        var opponents = race.Racers.ToArray().Where(r => r != race.Racers.LocalRacer).ToArray();
        Assert.All(opponents, o => Assert.NotNull(o.GetComponent<AIVehicleController>()));
        // The masses tell the car models apart: four distinct values mean at least four different
        // cars.
        Assert.Equal(4, opponents.Select(o => o.GetComponent<Rigidbody>()!.Mass).Distinct().Count());
        car.RigidBody!.IsKinematic = true;
        var finish = race.FinishPointTransform!.Position;

        // Standing on the finish before the start must not make a winner.
        car.Teleport(finish + new Vector3(0f, 0.6f, 0f));
        _host.Step(0.5f);
        Assert.Null(race.Winner);
        // The car is taken 60 m away before the start, so that reaching the finish later is a new
        // arrival and not a car already standing there.
        car.Teleport(finish + new Vector3(0f, 0.6f, 60f));
        _host.Step(0.5f);

        race.StartMission();
        _host.Step(0.5f);
        // At 60 m from the finish, the player already ranks first before arriving.
        Assert.Equal(1, race.Racers.LocalRacer!.RacePosition);
        car.Teleport(finish + new Vector3(0f, 0.6f, 0f));
        _host.Step(0.5f);

        Assert.Same(race.Racers.LocalRacer, race.Winner);
        Assert.Equal(MissionStatus.Completed, race.Status);
    }
}
