/*
 * Checks the navigators, which hold markers, and the displays that draw them as compass icons,
 * route lines or on-screen labels. A test adds markers to a navigator, attaches a display
 * component to it and compares what the display shows with what the navigator holds, also after
 * the display was off for a while. The pure calculations for angle, fading and distance text are
 * called directly, without a host. Displays receive their navigator in the AddComponent callback,
 * and the tests rely on it being set by the time the component starts to show markers.
 */
using System.Numerics;
using Orvanta.Navigators;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Navigators;

public sealed class NavigatorDisplayTests
{
    /// <summary>
    /// Part of the logged message, matched word for word, so it has to change together with the
    /// text that is logged.
    /// </summary>
    private const string NavigationError = "Source and Target can only be has been on NavMesh";

    /// <summary>
    /// Markers follow a Transform rather than a fixed position, so a destination needs a scene
    /// object of its own.
    /// </summary>
    private static Transform At(Vector3 position, string name = "Point")
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    /// <summary>
    /// The image and the group are added before the marker component, so its callback can hand them
    /// over as references.
    /// </summary>
    private static readonly ObjectTemplate s_iconTemplate = new("Icon", root =>
    {
        root.AddComponent<RectTransform>();
        var image = root.AddComponent<Image>();
        var group = root.AddComponent<CanvasGroup>();
        root.AddComponent<UIHorizontalCompassMarker>(m =>
        {
            m.iconImage = image;
            m.uiGroup = group;
        });
    });

    private static readonly ObjectTemplate s_lineTemplate = new("Route", root =>
    {
        var line = root.AddComponent<LineRenderer>();
        root.AddComponent<NavigationPathRenderer>(r => r.lineRenderer = line);
    });

    [Fact]
    public void A_navigator_holds_a_record_once_and_its_marker_object_removes_it_when_disabled()
    {
        using var host = new TestHost();
        var compass = new HorizontalCompass("Compass");
        var marker = new HorizontalCompassMarker(null, At(Vector3.Zero));
        var removed = 0;
        compass.OnMarkerRemove += _ => removed++;
        var holder = new SceneObject("Holder").AddComponent<HorizontalCompassMarkerObject>(o =>
        {
            o.compass = compass;
            o.marker = marker;
        });
        // The enabled holder has been given this same marker, so this is a second add; the list
        // must still hold one record.
        compass.AddMarker(marker);
        Assert.Single(compass.GetMarkers());

        holder.Enabled = false;
        compass.RemoveMarker(marker);

        Assert.Empty(compass.GetMarkers());
        // One call comes from disabling the holder and one from the explicit removal, so the event
        // is raised even for a marker that is no longer held.
        Assert.Equal(2, removed);
    }

    [Fact]
    public void A_display_enabled_late_shows_every_marker_and_drops_those_removed_while_it_was_off()
    {
        using var host = new TestHost();
        // Two cells of 10 units side by side along x, so that both destinations, at x = 15 and x =
        // 12, lie on the mesh.
        NavMesh.Add(new NavMeshBuilder().AddGridCells(Vector3.Zero, 10f, [(0, 0), (1, 0)]).Build());
        var path = new NavigationPath("Route");
        var first = new NavigationPathMarker(At(new Vector3(15, 0, 5)), NavMesh.AllAreas, s_lineTemplate);
        var second = new NavigationPathMarker(At(new Vector3(12, 0, 5)), NavMesh.AllAreas, s_lineTemplate);
        path.AddMarker(first);
        path.AddMarker(second);
        var display = new SceneObject("Lines").AddComponent<NavigationPathBehaviour>(d => d.navigator = path);
        // No step has run yet: the lines for markers added earlier are made as the component is
        // attached.
        Assert.Equal(2, display.Lines.Count);

        display.Enabled = false;
        path.RemoveMarker(first);
        // A disabled display doesn't follow the navigator, so the line of the removed marker is
        // still there. Enabling it again has to compare both lists, not just add what is missing.
        Assert.Equal(2, display.Lines.Count);
        display.Enabled = true;

        Assert.Equal([second], display.Lines.Keys);
    }

    [Fact]
    public void The_compass_shows_late_markers_and_also_drops_icons_of_markers_removed_while_it_was_off()
    {
        using var host = new TestHost();
        var compass = new HorizontalCompass("Compass");
        var kept = new HorizontalCompassMarker(null, At(Vector3.Zero));
        var gone = new HorizontalCompassMarker(null, At(Vector3.One));
        compass.AddMarker(kept);
        compass.AddMarker(gone);
        var content = RectTransform.Create("Strip");
        var strip = content.SceneObject.AddComponent<UIHorizontalCompass>(c =>
        {
            c.compass = compass;
            c.markerTemplate = s_iconTemplate;
            c.markerContent = content;
        });
        Assert.Equal(2, strip.Icons.Count);

        strip.Enabled = false;
        compass.RemoveMarker(gone);
        strip.Enabled = true;

        // Comparing the keys, not the count, shows that the icon left over belongs to the kept
        // marker.
        Assert.Equal([kept], strip.Icons.Keys);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 1f)]       // straight ahead
    [InlineData(10f, 0f, 0f, 90f, 1f)]      // to the right
    [InlineData(-10f, 0f, 0f, -90f, 1f)]    // to the left
    [InlineData(0f, 0f, -10f, 180f, 0f)]    // straight behind
    [InlineData(10f, 0f, -10f, 135f, 0f)]
    public void The_compass_angle_is_signed_about_up_and_the_icon_fades_from_90_to_135_degrees(float x, float y, float z, float angle, float alpha)
    {
        // The view direction is tilted down and the destination raised by 30, yet the expected
        // angles ignore both: height is left out and just x and z count. For (10, 0, -10) that
        // gives 90 degrees to the right plus 45 more, so 135.
        var measured = UIHorizontalCompassMarker.AngleToDestination(new Vector3(0f, -0.5f, 1f), Vector3.Zero, new Vector3(x, y + 30f, z));
        // Straight behind can come out as 180 or -180, which are the same direction, so the sign
        // is dropped for that row alone.
        Assert.Equal(angle, MathF.Abs(angle) == 180f ? MathF.Abs(measured) : measured, 2);
        Assert.Equal(alpha, UIHorizontalCompassMarker.CalculateGroupAlpha(measured), 3);
        // Halfway through the fade: 112.5 is 22.5 past 90, half of the 45 degrees over which alpha
        // falls from 1 to 0.
        Assert.Equal(0.5f, UIHorizontalCompassMarker.CalculateGroupAlpha(112.5f), 3);
    }

    /// <summary>
    /// 100 is the last value in metres. 101 is 0.101 km, shown with two decimals as 0.10km, so the
    /// text briefly loses precision at the change.
    /// </summary>
    [Theory]
    [InlineData(100, "100m")]
    [InlineData(101, "0.10km")]
    [InlineData(2500, "2.50km")]
    public void Distances_show_in_metres_up_to_100_then_in_kilometres(int metres, string text)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // A culture with a decimal comma would give 0,10km. The previous culture is put back in
        // the finally block, so a failed assertion can't leave the change behind for later tests.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, UIOnScreenNavigationMarker.FormatDistance(metres));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A marker stays whole inside its layer, which on the driving screen ends above the pads: one for a destination
    /// behind the camera (drawn at the lower edge) or low in the view is held at the layer's bottom; one in the middle
    /// of the view sits where the destination is.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, -20f, true)]
    [InlineData(0f, -6f, 10f, true)]
    [InlineData(0f, 0f, 20f, false)]
    public void A_screen_marker_stays_inside_its_layer(float x, float y, float z, bool heldAtTheBottom)
    {
        using var host = new TestHost();
        Screen.SetHeadlessSize(1280, 720);
        // The camera keeps its default place and direction, so positive z is ahead: (0, 0, 20) is
        // the centre of the view and (1, 3, -20) is behind it.
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var canvas = new SceneObject("Canvas");
        var root = canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var layer = RectTransform.Create("Markers", root);
        // On a screen 720 high this leaves the layer the range from 300 to 720, so a marker at the
        // screen's lower edge would fall outside it.
        layer.Stretch(bottom: 300f);
        var navigator = new OnScreenNavigation("Markers");
        var display = layer.SceneObject.AddComponent<UIOnScreenNavigation>(d => d.navigator = navigator);
        var marker = new OnScreenNavigationMarker(At(new Vector3(x, y, z)), new ObjectTemplate("Marker", m =>
        {
            m.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(120f, 70f));
            var distance = m.AddComponent<Label>();
            m.AddComponent<UIOnScreenNavigationMarker>(u => u.distanceText = distance);
        }));
        navigator.AddMarker(marker);
        host.Step();
        host.Step();

        var shown = display.ScreenMarkers[marker].SceneObject.GetComponent<RectTransform>()!.WorldBounds;
        var bounds = layer.WorldBounds;
        Assert.InRange(shown.YMin, bounds.YMin - 0.01f, bounds.YMax);
        Assert.InRange(shown.XMin, bounds.XMin - 0.01f, bounds.XMax);
        // Held means that the marker's lower edge rests on the layer's bottom, not merely that it
        // is somewhere inside.
        Assert.Equal(heldAtTheBottom, MathF.Abs(shown.YMin - bounds.YMin) < 0.01f);
        // 360 is half of 720. A marker 70 high centred there reaches down to 325, which clears the
        // layer's bottom at 300, so it needs no shift.
        if (!heldAtTheBottom) Assert.Equal(360f, (shown.YMin + shown.YMax) / 2f, 0.5f);
    }

    [Fact]
    public void A_route_off_the_mesh_shows_no_line_logs_once_and_follows_again_when_a_route_exists()
    {
        using var host = new TestHost();
        // Three cells in a row along x hold both the carrier at x = 5 and the destination at x =
        // 25.
        NavMesh.Add(new NavMeshBuilder().AddGridCells(Vector3.Zero, 10f, [(0, 0), (1, 0), (2, 0)]).Build());
        var destination = At(new Vector3(25, 0, 5));
        var path = new NavigationPath("Route");
        path.AddMarker(new NavigationPathMarker(destination, NavMesh.AllAreas, s_lineTemplate));
        var carrier = new SceneObject("Player");
        carrier.Transform.Position = new Vector3(5, 0, 5);
        var display = carrier.AddComponent<NavigationPathBehaviour>(d => d.navigator = path);
        var line = display.Lines.Values.Single().lineRenderer;
        host.Step();
        // The line runs from the destination to the carrier, so the carrier's end is the last
        // position. Both points are drawn 0.1 above the mesh.
        Assert.Equal(new Vector3(25, 0.1f, 5), line.Positions[0]);
        Assert.Equal(new Vector3(5, 0.1f, 5), line.Positions[^1]);

        // Far outside the cells, so no route can start from here.
        carrier.Transform.Position = new Vector3(5, 0, 500);
        host.Step(0.5f);
        Assert.Equal(0, line.PositionCount);
        // The failure lasts for the whole step, but the message may appear once, not at each new
        // attempt.
        Assert.Single(host.Logs, l => l.Message.Contains(NavigationError));

        carrier.Transform.Position = new Vector3(6, 0, 4);
        host.Step(0.5f);
        // The marker was not added again: the same line fills up once the carrier is back on the
        // mesh.
        Assert.Equal(new Vector3(6, 0.1f, 4), line.Positions[^1]);
        Assert.Equal(new Vector3(25, 0.1f, 5), line.Positions[0]);
    }
}
