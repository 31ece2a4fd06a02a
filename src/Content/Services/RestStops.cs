using System.Numerics;
using Orvanta.CharacterStatsSystem;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Game.Glue.Stats;

namespace Roadhaven.Content.Services;

/// <summary>Where the player on foot recovers: a shop behind the fuel station (food and water) and a bench by the parking lot (rest).</summary>
public static class RestStops
{
    private static readonly Color s_shopWall = Color.FromHex("#F4F5F7");
    private static readonly Color s_shopBrand = Color.FromHex("#2D6CDF");
    private static readonly Color s_wood = Color.FromHex("#9C6B3F");
    private static readonly Color s_iron = Color.FromHex("#3B3F45");

    /// <summary>A kiosk standing behind the pump island of the station at <paramref name="fuelStation"/>, between its two lanes.</summary>
    public static void Shop(Vector3 fuelStation)
    {
        var centre = fuelStation + new Vector3(0f, 0f, 9f);
        Solid("Shop", centre + new Vector3(0f, 1.3f, 0f), new Vector3(2.4f, 2.6f, 3f), s_shopWall);
        Solid("Shop Counter", centre + new Vector3(0f, 0.5f, -1.7f), new Vector3(2.2f, 1f, 0.4f), s_shopBrand);
        Solid("Shop Sign", centre + new Vector3(0f, 2.8f, -1.4f), new Vector3(2.6f, 0.4f, 0.2f), s_shopBrand);
        Area("Shop Area", centre + new Vector3(0f, 1.2f, -3f), new Vector3(3f, 2.4f, 2.2f), typeof(CharacterHungerStat), typeof(CharacterThirstStat));
    }

    /// <summary>A bench at the back edge of the parking lot round <paramref name="parkingLot"/>.</summary>
    public static void Bench(Vector3 parkingLot)
    {
        var centre = parkingLot + new Vector3(0f, 0f, -5.8f);
        Solid("Bench Seat", centre + new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.1f, 0.5f), s_wood);
        Solid("Bench Back", centre + new Vector3(0f, 0.8f, -0.25f), new Vector3(2.2f, 0.5f, 0.08f), s_wood);
        foreach (var x in new[] { -0.95f, 0.95f })
            Solid("Bench Leg", centre + new Vector3(x, 0.2f, 0f), new Vector3(0.1f, 0.4f, 0.5f), s_iron);
        Area("Bench Area", centre + new Vector3(0f, 1.2f, 0.6f), new Vector3(3.2f, 2.4f, 2.4f), typeof(CharacterInsomniaStat));
    }

    private static void Area(string name, Vector3 position, Vector3 size, params Type[] restored)
    {
        var area = new SceneObject(name);
        area.Transform.Position = position;
        area.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
        });
        area.AddComponent<StatRecoveryArea>(a => a.statKinds = restored);
    }

    private static void Solid(string name, Vector3 position, Vector3 size, Color color)
    {
        var solid = new SceneObject(name);
        solid.Transform.Position = position;
        solid.AddComponent<BoxCollider>(c => c.Size = size);
        PrimitivePart.Add(solid.Transform, "Cube", PrimitiveType.Cube, Vector3.Zero, size, color);
    }
}
