/*
 * Assembles a roadside police stop and the logic that goes with it. Build places the scenery under
 * one rotated root, so X runs across the road and Z along it, then adds a trigger area holding an
 * ArrestableDetector and the Arrester that reads it. Hud builds the meter and the arrest notice
 * under the same root and hands them, with the arrester, to an ArrestCheckpointWatch. The caller
 * gets the Arrester back.
 */
using System.Numerics;
using _Project.Scripts.ArrestSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Navigation;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Checkpoints;
using Roadhaven.Game.Glue.Vehicles;
using static Roadhaven.Content.Checkpoints.CheckpointParts;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Checkpoints;

/// <summary>
/// A police checkpoint across a road: cones, a booth and a patrol car at the roadside, and an area that fills the
/// player's arrest meter while the car stays in it; the meter shows on screen, and a full meter is an arrest.
/// </summary>
public static class ArrestCheckpoint
{
    /// <summary>Meter per second: driving through at speed leaves it low, stopping fills it in four seconds.</summary>
    public const float ArrestSpeed = 0.25f;

    /// <summary>
    /// Sets the length of the trigger area, the spread of the cones and the place of the two road
    /// lines, so what the player sees matches where the meter fills.
    /// </summary>
    private const float AreaLength = 14f;

    private static readonly Color s_police = Color.FromHex("#1E3A8A");
    private static readonly Color s_cone = Color.FromHex("#F97316");
    private static readonly Color s_white = Color.FromHex("#F4F4F0");
    private static readonly Color s_meter = Color.FromHex("#EF4444");

    /// <summary>Builds the checkpoint at <paramref name="centre"/> on a road running along <paramref name="yaw"/> degrees, <paramref name="roadHalfWidth"/> from its middle to each edge.</summary>
    public static Arrester Build(Vector3 centre, float yaw, float roadHalfWidth)
    {
        var root = new SceneObject("Police Checkpoint");
        root.Transform.SetPositionAndRotation(centre, Rotations.FromEuler(0f, yaw, 0f));

        // Cones stand 0.6 outside the road edge; with a half width of 4 that is 4.6 from the
        // middle. Booth and patrol car are placed further out from the same value.
        var edge = roadHalfWidth + 0.6f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -AreaLength / 2f; z <= AreaLength / 2f; z += AreaLength / 4f)
                Drawn(root.Transform, "Cone", new Vector3(side * edge, 0.35f, z), new Vector3(0.35f, 0.7f, 0.35f), s_cone);
        Solid(root.Transform, "Booth", new Vector3(edge + 3f, 1.3f, 0f), new Vector3(2.2f, 2.6f, 2.2f), s_white);
        Drawn(root.Transform, "Booth Roof", new Vector3(edge + 3f, 2.7f, 0f), new Vector3(2.6f, 0.2f, 2.6f), s_police);
        Solid(root.Transform, "Patrol Car", new Vector3(-edge - 2.5f, 0.8f, 4f), new Vector3(1.9f, 1.2f, 4.4f), s_police);
        // Slightly larger than the car body in width and length, so the stripe shows 0.025 outside
        // it on each face instead of being hidden inside.
        Drawn(root.Transform, "Patrol Car Stripe", new Vector3(-edge - 2.5f, 0.9f, 4f), new Vector3(1.95f, 0.25f, 4.45f), s_white);
        Drawn(root.Transform, "Light Bar", new Vector3(-edge - 2.5f, 1.5f, 4.3f), new Vector3(1.2f, 0.18f, 0.35f), Color.FromHex("#DC2626"));
        // The lines lie from 0.02 to 0.04 above the root's height, clear of the road surface, and
        // mark both ends of the arrest area.
        Drawn(root.Transform, "Road Line", new Vector3(0f, 0.03f, -AreaLength / 2f), new Vector3(roadHalfWidth * 2f, 0.02f, 0.5f), s_white);
        Drawn(root.Transform, "Road Line", new Vector3(0f, 0.03f, AreaLength / 2f), new Vector3(roadHalfWidth * 2f, 0.02f, 0.5f), s_white);

        // Reaches 1 metre past each road edge, so a car hugging the side is still inside: a half
        // width of 4 gives a box 10 wide. Area lifts the box by half its height, so the position
        // is at ground level.
        var area = Area(root.Transform, "Arrest Area", Vector3.Zero, new Vector3(roadHalfWidth * 2f + 2f, 3f, AreaLength));
        // Detector and arrester sit on the same object as the trigger collider.
        var detector = area.AddComponent<ArrestableDetector>();
        var arrester = area.AddComponent<Arrester>(a =>
        {
            a.detector = detector;
            a.arrestSpeed = ArrestSpeed;
        });
        MapViews.Icon(root.Transform, "Checkpoint Map Icon", MapIcons.Checkpoint, 12f);
        Hud(root, arrester);
        return arrester;
    }

    /// <summary>The meter panel under the compass and the arrest notice in the middle of the screen.</summary>
    private static void Hud(SceneObject root, Arrester arrester)
    {
        var canvas = ScreenCanvas(new SceneObject("Checkpoint Hud", root.Transform), sortingOrder: 11);
        canvas.SceneObject.AddComponent<DrivingScreenVisibility>();

        // Anchor and pivot are both top centre, so the panel hangs 110 units below the top edge at
        // any screen width.
        var panel = Anchored(canvas, "Arrest Meter", new Vector2(0f, -110f), new Vector2(560f, 110f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        Box(panel, UIPalette.HudPanelSolid, UIStyle.PanelRadius, 3f, s_meter);
        LocalizedText(Place(panel, "Title", 24f, 10f, 300f, 44f), CheckpointTexts.Of("checkpoint"), UIStyle.Caption, UIPalette.HudText).FontStyle = FontStyle.Bold;
        // This box starts at 260 while the title's ends at 324; right alignment keeps the two
        // texts apart, so check longer translations here.
        LocalizedText(Place(panel, "Hint", 260f, 10f, 276f, 44f), CheckpointTexts.Of("checkpoint_hint"), UIStyle.Caption, UIPalette.HudHighlight, TextAlignment.MiddleRight);
        var track = Place(panel, "Track", 24f, 62f, 512f, 28f);
        Box(track, UIPalette.Track, 10f);
        var fill = Fill(track, "Fill", 4f);
        fill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = s_meter;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            // Starts empty, and the progress bar below is set to 0 as well, so image and bar agree
            // before the first update.
            i.FillAmount = 0f;
        });
        var progress = fill.SceneObject.AddComponent<ImageProgressBar>(b =>
        {
            b.damping = 12f;
            b.SetValueNow(0f);
        });
        var bar = panel.SceneObject.AddComponent<ArrestProgressBar>(b => b.progress = progress);

        var notice = Anchored(canvas, "Arrested Notice", new Vector2(0f, 80f), new Vector2(900f, 220f));
        Box(notice, UIPalette.HudPanelSolid, UIStyle.PanelRadius, 4f, s_meter);
        LocalizedText(Place(notice, "Title", 30f, 20f, 840f, 100f), CheckpointTexts.Of("arrested"), UIStyle.Title, s_meter, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;
        LocalizedText(Place(notice, "Hint", 30f, 120f, 840f, 70f), CheckpointTexts.Of("arrested_hint"), UIStyle.Body, UIPalette.HudText, TextAlignment.MiddleCenter);

        // Neither panel is hidden here; both objects go to the watch together with the arrester
        // and the bar.
        root.AddComponent<ArrestCheckpointWatch>(w =>
        {
            w.arrester = arrester;
            w.bar = bar;
            w.meterPanel = panel.SceneObject;
            w.arrestedNotice = notice.SceneObject;
        });
    }
}
