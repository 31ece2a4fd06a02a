/*
 * Pairs each kind of place with a colour, a text key and a sprite. Register draws one disc texture
 * and then fills the properties, which are null until it has run, so it must come before anything
 * reads an icon. MapViews.Register calls it right after MapTexts.Register, whose table holds the
 * names used here.
 */
using Roadhaven.Content.Services;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Navigation;

/// <summary>The kinds of places the minimap and the large map show, made afresh for each run.</summary>
public static class MapIcons
{
    private const int DiscSize = 64;

    public static MapIcon Player { get; private set; } = null!;
    public static MapIcon Fuel { get; private set; } = null!;
    public static MapIcon Wash { get; private set; } = null!;
    public static MapIcon Repair { get; private set; } = null!;
    public static MapIcon Parking { get; private set; } = null!;
    public static MapIcon TrailerYard { get; private set; } = null!;
    public static MapIcon Cargo { get; private set; } = null!;
    public static MapIcon Race { get; private set; } = null!;
    public static MapIcon Gate { get; private set; } = null!;
    public static MapIcon Checkpoint { get; private set; } = null!;

    public static void Register()
    {
        var disc = Disc();
        // The kinds share one texture, but each call creates a new sprite, which is what lets the
        // legend tell them apart.
        MapIcon Kind(Color color, string key) => new(color, MapTexts.Of(key), Sprite.Create(disc));
        Player = Kind(MapViews.PlayerColor, "icon_player");
        Fuel = Kind(ServiceStations.FuelColor, "icon_fuel");
        Wash = Kind(ServiceStations.WashColor, "icon_wash");
        Repair = Kind(ServiceStations.RepairColor, "icon_repair");
        Parking = Kind(ServiceStations.ParkingColor, "icon_parking");
        TrailerYard = Kind(Color.FromHex("#8D6E4C"), "icon_trailer_yard");
        Cargo = Kind(Color.FromHex("#F28C28"), "icon_cargo");
        Race = Kind(Color.FromHex("#22C55E"), "icon_race");
        Gate = Kind(Color.FromHex("#FACC15"), "icon_gate");
        Checkpoint = Kind(Color.FromHex("#1E3A8A"), "icon_checkpoint");
    }

    /// <summary>A white disc with a soft edge, tinted by each icon's colour.</summary>
    private static Texture2D Disc()
    {
        var texture = new Texture2D(DiscSize, DiscSize, "Map Icon Disc");
        // Pixel indices run from 0 to 63, so the middle lies between two pixels, at 31.5.
        var centre = (DiscSize - 1) / 2f;
        for (var y = 0; y < DiscSize; y++)
            for (var x = 0; x < DiscSize; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                // Opacity falls from 1 to 0 over the last pixel of the radius: a distance of 30.5
                // or less is solid, 31 gives 0.5, and 31.5 or more, as in the corners, is clear.
                texture.SetPixel(x, y, Color.White.WithAlpha(GameMath.Clamp01(centre - d)));
            }
        texture.Apply();
        return texture;
    }
}
