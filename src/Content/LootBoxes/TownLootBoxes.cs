using System.Numerics;
using Roadhaven.Content.Town;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.LootBoxes;

/// <summary>
/// The town's twenty boxes: on the decks in the four corners inside the highway loop (reached by a ramp from the
/// loop's side) and hidden behind them, on the grass beside the four spokes, off the road just beyond the loop, and up
/// in the wooded hills.
/// </summary>
internal static class TownLootBoxes
{
    private const float DeckHeight = 2.5f;
    private const float DeckSize = 8f;
    private const float RampLength = 12f;

    /// <summary>The clear middles of the loop's rounded corners, where neither trees nor roads reach.</summary>
    private static readonly Vector3[] s_corners = [new(160f, 0f, 160f), new(160f, 0f, -160f), new(-160f, 0f, -160f), new(-160f, 0f, 160f)];

    public static readonly LootBoxPlace[] Places = BuildPlaces();

    /// <summary>The decks with their ramps and every box; part of the always-loaded town, so boxes never stream away.</summary>
    public static void Build()
    {
        var root = new SceneObject("Loot Boxes");
        foreach (var corner in s_corners) Deck(root.Transform, corner);
        foreach (var place in Places) LootBoxContent.Place(root.Transform, place);
    }

    private static LootBoxPlace[] BuildPlaces()
    {
        var grounds = new List<Vector3>();
        grounds.AddRange(s_corners.Select(c => c + new Vector3(0f, DeckHeight, 0f)));
        grounds.AddRange(s_corners.Select(c => c - Outward(c) * (DeckSize + 4f)));
        grounds.AddRange([new(9f, 0f, 165f), new(165f, 0f, -9f), new(-9f, 0f, -165f), new(-165f, 0f, 9f)]);
        grounds.AddRange([new(12f, 0f, 224f), new(224f, 0f, -12f), new(-12f, 0f, -224f), new(-224f, 0f, 12f)]);
        grounds.AddRange(new Vector3[] { new(90f, 0f, 262f), new(262f, 0f, -90f), new(-90f, 0f, -262f), new(-262f, 0f, 90f) }
            .Select(p => p with { Y = TownMap.HeightAt(p.X, p.Z) }));
        return grounds.Select((ground, i) =>
        {
            var number = i + 1;
            var prize = number % 5 == 0 ? LootBoxPrize.Spin : LootBoxPrize.OfCoins(100 + 50 * (number % 4));
            return new LootBoxPlace($"town_{number:00}", ground, prize);
        }).ToArray();
    }

    private static Vector3 Outward(Vector3 corner) => Vector3.Normalize(corner with { Y = 0f });

    /// <summary>A flat deck on posts with a ramp rising to it from the loop's side.</summary>
    private static void Deck(Transform parent, Vector3 corner)
    {
        var outward = Outward(corner);
        Solid(parent, "Loot Deck", corner + new Vector3(0f, DeckHeight / 2f, 0f), Quaternion.Identity, new Vector3(DeckSize, DeckHeight, DeckSize), s_deck);

        const float thickness = 0.4f;
        var slope = MathF.Sqrt(RampLength * RampLength + DeckHeight * DeckHeight);
        var yaw = MathF.Atan2(-outward.X, -outward.Z) * 180f / MathF.PI;
        var tilt = Rotations.FromEuler(-MathF.Atan2(DeckHeight, RampLength) * 180f / MathF.PI, 0f, 0f);
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        var foot = corner + outward * (DeckSize / 2f + RampLength);
        // The slab's top face runs from its foot on the grass to the deck's edge.
        var centre = foot + Vector3.Transform(new Vector3(0f, DeckHeight / 2f, RampLength / 2f) + Vector3.Transform(new Vector3(0f, -thickness / 2f, 0f), tilt), turn);
        Solid(parent, "Loot Deck Ramp", centre, turn * tilt, new Vector3(5f, thickness, slope), s_ramp);
    }

    private static readonly Color s_deck = Color.FromHex("#9A958C");
    private static readonly Color s_ramp = Color.FromHex("#D9853B");

    private static void Solid(Transform parent, string name, Vector3 position, Quaternion rotation, Vector3 size, Color color)
    {
        var solid = new SceneObject(name, parent);
        solid.Transform.SetPositionAndRotation(position, rotation);
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        PrimitivePart.Add(solid.Transform, "Look", PrimitiveType.Cube, Vector3.Zero, size, color);
    }
}
