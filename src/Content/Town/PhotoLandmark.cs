/*
 * Builds a clock tower from primitives and wires up the mission that judges photos of it. Build
 * makes a root object at the foot, with one box collider and the visible pieces as children added
 * by Part, then a child at clock height for the photo to aim at. TakePhotoEvent receives that
 * child as its target, and PhotoMission receives the event plus two panels made by Message. The
 * canvas also hangs under the tower, so the whole mission belongs to the returned object.
 */
using System.Numerics;
using Orvanta.InGameCameraSystem;
using Roadhaven.Content.Character;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Missions;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Town;

/// <summary>The town's photo mission: a clock tower to photograph, with the right or wrong verdict on screen.</summary>
public static class PhotoLandmark
{
    /// <summary>
    /// Height of the shaft alone. The roof block is centred 1 above it and is 2 high, so the tower
    /// reaches 16.
    /// </summary>
    private const float TowerHeight = 14f;

    /// <summary>Builds the tower standing at <paramref name="foot"/> and the mission's messages; returns the tower.</summary>
    public static SceneObject Build(Vector3 foot)
    {
        var tower = new SceneObject("Clock Tower");
        tower.Transform.Position = foot;
        tower.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(3f, TowerHeight, 3f);
            // The object's origin is at the foot, so the box is lifted by half its height to span
            // 0 to 14, matching the shaft. Part adds no colliders, so the wider roof has none.
            c.Center = new Vector3(0f, TowerHeight / 2f, 0f);
        });
        Part(tower.Transform, PrimitiveType.Cube, new Vector3(0f, TowerHeight / 2f, 0f), new Vector3(3f, TowerHeight, 3f), Color.FromHex("#B7A48A"));
        Part(tower.Transform, PrimitiveType.Cube, new Vector3(0f, TowerHeight + 1f, 0f), new Vector3(3.6f, 2f, 3.6f), Color.FromHex("#7C3B2E"));
        for (var side = 0; side < 4; side++)
        {
            var face = Rotations.FromEuler(0f, side * 90f, 0f);
            // Each disc sits 1.52 from the axis, just proud of the wall at 1.5, and is turned to
            // its side. The 90 degree tilt applies before the side's turn and points the
            // cylinder's upright axis out of the wall.
            Part(tower.Transform, PrimitiveType.Cylinder, Vector3.Transform(new Vector3(0f, 0f, 1.52f), face) + new Vector3(0f, TowerHeight - 2f, 0f),
                new Vector3(1.8f, 0.05f, 1.8f), Color.FromHex("#F4EFE2"), face * Rotations.FromEuler(90f, 0f, 0f));
        }
        // The point the photo must hold: the clock faces, not the tower's foot.
        var clock = new SceneObject("Clock", tower.Transform);
        clock.Transform.LocalPosition = new Vector3(0f, TowerHeight - 2f, 0f);

        var photoEvent = tower.AddComponent<TakePhotoEvent>(e => e.target = clock);
        var canvas = ScreenCanvas(new SceneObject("Photo Mission Messages", tower.Transform), sortingOrder: 31);
        tower.AddComponent<PhotoMission>(m =>
        {
            m.photoEvent = photoEvent;
            m.rightMessage = Message(canvas, "Right Photo", "photo_right", UIPalette.On);
            m.wrongMessage = Message(canvas, "Wrong Photo", "photo_wrong", UIPalette.Danger);
        });
        return tower;
    }

    /// <summary>
    /// Both verdicts use the same spot, 150 below the top centre, so they would overlap if shown
    /// together. Returning the panel's object lets one switch cover the text as well.
    /// </summary>
    private static SceneObject Message(RectTransform canvas, string name, string key, Color accent)
    {
        var message = Anchored(canvas, name, new Vector2(0f, -150f), new Vector2(900f, 84f), anchor: new Vector2(0.5f, 1f));
        Box(message, UIPalette.HudPanelSolid, 18f, 4f, accent);
        LocalizedText(Fill(message, "Text", 10f), PhotoCameraTexts.Of(key), 34f, UIPalette.HudText, TextAlignment.MiddleCenter).FontStyle = FontStyle.Bold;
        return message.SceneObject;
    }

    private static void Part(Transform parent, PrimitiveType shape, Vector3 at, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var part = new SceneObject(shape.ToString(), parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        // Without a rotation the part keeps its parent's orientation.
        if (rotation is { } r) part.Transform.LocalRotation = r;
        part.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = Mesh.CreatePrimitive(shape);
            m.Material.Color = color;
        });
    }
}
