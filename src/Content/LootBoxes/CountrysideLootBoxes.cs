using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content.LootBoxes;

/// <summary>The countryside's ten boxes, each in the fields a little way off one of its roads.</summary>
internal static class CountrysideLootBoxes
{
    /// <summary>Far enough off the road to leave it, still on the flat ground beside it.</summary>
    private const float OffRoad = 8f;

    /// <summary>Road (by its index among the map's roads), distance along it in metres, and the side (1 right, -1 left).</summary>
    private static readonly (int Road, float Along, float Side)[] s_spots =
    [
        (0, 80f, 1f), (0, 260f, -1f), (1, 100f, 1f), (1, 300f, -1f), (2, 150f, 1f),
        (2, 420f, -1f), (2, 700f, 1f), (3, 120f, -1f), (4, 150f, -1f), (5, 120f, 1f),
    ];

    public static IEnumerable<string> Ids => s_spots.Select((_, i) => Id(i));

    /// <summary>Places the boxes beside <paramref name="roads"/> on the ground that <paramref name="heightAt"/> gives.</summary>
    public static void Build(IReadOnlyList<Polyline> roads, Func<float, float, float> heightAt)
    {
        var root = new SceneObject("Loot Boxes");
        for (var i = 0; i < s_spots.Length; i++)
        {
            var (road, along, side) = s_spots[i];
            var line = roads[road];
            var distance = MathF.Min(along, line.Length - 1f);
            var spot = line.PointAt(distance) + line.RightAt(distance) * side * OffRoad;
            var prize = (i + 1) % 5 == 0 ? LootBoxPrize.Spin : LootBoxPrize.OfCoins(150 + 50 * (i % 3));
            LootBoxContent.Place(root.Transform, new LootBoxPlace(Id(i), spot with { Y = heightAt(spot.X, spot.Z) }, prize));
        }
    }

    private static string Id(int index) => $"countryside_{index + 1:00}";
}
