using System.Numerics;
using Orvanta.Navigators;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Navigation;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Navigation;

/// <summary>
/// The navigators the maps' destinations join and the in-game screen shows: the compass strip at the top, a marker
/// with the distance over each destination, and the route line from the player along the roads.
/// </summary>
public static class NavigationContent
{
    private const float StripWidth = 900f;

    private const float StripHeight = 56f;

    public static HorizontalCompass Compass { get; private set; } = new("Compass");

    public static NavigationPath Routes { get; private set; } = new("Routes");

    public static OnScreenNavigation OnScreen { get; private set; } = new("On Screen Markers");

    /// <summary>Fresh navigators for this run, so no marker of an earlier run stays listed.</summary>
    public static void Register()
    {
        Compass = new HorizontalCompass("Compass");
        Routes = new NavigationPath("Routes");
        OnScreen = new OnScreenNavigation("On Screen Markers");
        MapViews.Register();
    }

    /// <summary>Makes <paramref name="destination"/> a place the compass and an on-screen marker show while it is active, and the route line leads to when <paramref name="withRoute"/>.</summary>
    public static void Mark(SceneObject destination, Color color, bool withRoute)
    {
        var compassMarker = new HorizontalCompassMarker(null, destination.Transform, color);
        destination.AddComponent<HorizontalCompassMarkerObject>(o =>
        {
            o.compass = Compass;
            o.marker = compassMarker;
        });
        var screenMarker = new OnScreenNavigationMarker(destination.Transform, ScreenMarker(color));
        destination.AddComponent<OnScreenNavigationMarkerObject>(o =>
        {
            o.navigation = OnScreen;
            o.marker = screenMarker;
        });
        if (!withRoute) return;
        var routeMarker = new NavigationPathMarker(destination.Transform, NavMesh.AllAreas, RouteLine(color));
        destination.AddComponent<NavigationPathMarkerObject>(o =>
        {
            o.navigationPath = Routes;
            o.marker = routeMarker;
        });
    }

    /// <summary>The object that follows the player and carries the route lines.</summary>
    public static SceneObject Carrier()
    {
        var carrier = new SceneObject("Player Follower");
        carrier.AddComponent<PlayerFollower>();
        carrier.AddComponent<NavigationPathBehaviour>(d => d.navigator = Routes);
        return carrier;
    }

    /// <summary>The compass strip at the top centre and the layer of on-screen markers above the driving controls, on the in-game screen.</summary>
    public static void BuildHud(RectTransform content)
    {
        var markers = RectTransform.Create("Destination Markers", content);
        markers.Stretch(bottom: DrivingHudLayout.MarkersBottom);
        markers.SceneObject.AddComponent<UIOnScreenNavigation>(d => d.navigator = OnScreen);

        var strip = Anchored(content, "Compass", new Vector2(0f, -24f), new Vector2(StripWidth, StripHeight), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        Box(strip, UIPalette.HudPanel, StripHeight * 0.5f);
        var centre = Anchored(strip, "Ahead", Vector2.Zero, new Vector2(4f, StripHeight - 16f));
        Box(centre, UIPalette.HudTextFaint, 2f);
        var icons = Fill(strip, "Icons");
        strip.SceneObject.AddComponent<UIHorizontalCompass>(c =>
        {
            c.compass = Compass;
            c.markerTemplate = CompassIcon();
            c.markerContent = icons;
        });
    }

    private static ObjectTemplate CompassIcon() => new("Compass Icon", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(28f);
        var group = root.AddComponent<CanvasGroup>();
        var image = root.AddComponent<Image>();
        root.AddComponent<UIHorizontalCompassMarker>(m =>
        {
            m.iconImage = image;
            m.uiGroup = group;
        });
    });

    private static ObjectTemplate ScreenMarker(Color color) => new("Destination Marker", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120f, 70f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var pin = Anchored(rect, "Pin", new Vector2(0f, 14f), new Vector2(30f));
        Box(pin, color, 15f, 3f, Color.White);
        var distance = Text(Anchored(rect, "Distance", new Vector2(0f, -18f), new Vector2(120f, 30f)), "", 24f, UIPalette.HudText, TextAlignment.MiddleCenter, FontStyle.Bold);
        root.AddComponent<UIOnScreenNavigationMarker>(m => m.distanceText = distance);
    });

    /// <summary>The route lines' layer: the driving view shows them, photos leave them out.</summary>
    public const int RouteLayer = 12;

    private static ObjectTemplate RouteLine(Color color) => new("Route Line", root =>
    {
        root.Layer = RouteLayer;
        var line = root.AddComponent<LineRenderer>(l =>
        {
            l.Width = 1.6f;
            l.Color = color.WithAlpha(0.75f);
        });
        root.AddComponent<NavigationPathRenderer>(r =>
        {
            r.lineRenderer = line;
            r.yOffset = 0.25f;
        });
    });
}
