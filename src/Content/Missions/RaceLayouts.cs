/*
 * Lists the races as plain data, which RaceScene.Build turns into objects. HighwayLoop works out
 * the circuit's points from the town's ring distance; the other races give their points by hand.
 * The list is filled once, on initialisation of the class, and HighwayLoop reads only constants.
 * Each key also yields the race's scene name and title key, so renaming one means renaming its
 * title text too.
 */
using System.Numerics;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Town;

namespace Roadhaven.Content.Missions;

/// <summary>The races of the town and the countryside.</summary>
public static class RaceLayouts
{
    /// <summary>The middle of the town's highway loop: a rounded square 200 m out, corners of 40 m.</summary>
    private static Vector3[] HighwayLoop()
    {
        const float Out = TownMap.RingDistance;
        const float Inner = Out - 40f;
        var points = new List<Vector3>();
        // Clockwise seen from above, starting on the west side heading north, as the spokes meet the loop.
        (float X, float Z, float From)[] corners = [(-Inner, Inner, 180f), (Inner, Inner, 90f), (Inner, -Inner, 0f), (-Inner, -Inner, -90f)];
        points.Add(new Vector3(-Out, 0f, 0f));
        foreach (var (x, z, from) in corners)
        {
            // Five points per quarter turn, 22.5 degrees apart. The first corner runs from 180
            // degrees, at (-Out, Inner), to 90 degrees, at (-Inner, Out).
            for (var i = 0; i <= 4; i++)
            {
                var angle = (from - 90f * i / 4f) * MathF.PI / 180f;
                points.Add(new Vector3(x + MathF.Cos(angle) * 40f, 0f, z + MathF.Sin(angle) * 40f));
            }
            // Adds the middle of the straight after a corner. The last corner gets none, because
            // its straight leads back to the first point. That makes 1 + 4 * 5 + 3 = 24 points.
            if (x < 0f && z > 0f) points.Add(new Vector3(0f, 0f, Out));
            else if (x > 0f && z > 0f) points.Add(new Vector3(Out, 0f, 0f));
            else if (x > 0f && z < 0f) points.Add(new Vector3(0f, 0f, -Out));
        }
        return points.ToArray();
    }

    /// <summary>
    /// Time trials list no opponents because RaceScene hands that race none, and elimination lists
    /// no checkpoints because its set-up places none.
    /// </summary>
    public static readonly RaceLayout[] All =
    [
        new("town_circuit", RaceKind.Circuit, TownMap.SceneName, HighwayLoop(), Closed: true, Laps: 3, Checkpoints: 8, Opponents: 3, RewardCoins: 1500),
        new("town_sprint", RaceKind.Sprint, TownMap.SceneName,
            [new(-120f, 0f, -2f), new(-60f, 0f, -2f), new(0f, 0f, -2f), new(2f, 0f, 60f), new(60f, 0f, 62f), new(120f, 0f, 62f), new(122f, 0f, 120f)],
            Closed: false, Laps: 1, Checkpoints: 6, Opponents: 3, RewardCoins: 800),
        new("town_time_trial", RaceKind.TimeTrial, TownMap.SceneName,
            [new(-60f, 0f, -122f), new(0f, 0f, -122f), new(60f, 0f, -122f), new(62f, 0f, -60f), new(62f, 0f, 0f), new(120f, 0f, 2f)],
            Closed: false, Laps: 1, Checkpoints: 4, Opponents: 0, RewardCoins: 600, TimeBudget: 30f),
        new("town_elimination", RaceKind.Elimination, TownMap.SceneName,
            [new(-120f, 0f, 2f), new(120f, 0f, 118f)],
            Closed: false, Laps: 1, Checkpoints: 0, Opponents: 5, RewardCoins: 1000),
        new("countryside_sprint", RaceKind.Sprint, CountrysideMap.SceneName,
            [new(0f, 0f, 0f), new(-20f, 0f, 90f), new(20f, 0f, 170f), new(20f, 0f, 250f)],
            Closed: false, Laps: 1, Checkpoints: 5, Opponents: 3, RewardCoins: 900),
        new("countryside_time_trial", RaceKind.TimeTrial, CountrysideMap.SceneName,
            [new(0f, 0f, 0f), new(20f, 0f, -110f), new(-20f, 0f, -190f), new(-30f, 0f, -260f)],
            Closed: false, Laps: 1, Checkpoints: 4, Opponents: 0, RewardCoins: 700, TimeBudget: 30f),
    ];
}
