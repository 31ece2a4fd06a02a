using System.Numerics;
using _Project;
using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Roadhaven.Content.UI;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Road;
using Tessil;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.LootBoxes;

/// <summary>
/// The look of a loot box: a turning golden crate over the ground with a thin beacon above it, inside a trigger a car
/// drives into, and the prize panel that rises from it when collected.
/// </summary>
internal static class LootBoxModel
{
    /// <summary>How high the crate floats: the trigger reaches the ground, so any car or walker meets it.</summary>
    private const float FloatHeight = 1.1f;

    private static readonly Color s_gold = Color.FromHex("#F2B233");
    private static readonly Color s_band = Color.FromHex("#8C4FD1");

    /// <summary>The box's object tree under <paramref name="root"/>; returns its tags and the panel's parts.</summary>
    public static (TagComponent Tags, SceneObject Panel, Image Icon, Label Text) Build(SceneObject root)
    {
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2.2f, 2.6f, 2.2f);
            c.Center = new Vector3(0f, 1.3f, 0f);
            c.IsTrigger = true;
        });
        var tags = root.AddComponent<TagComponent>();
        root.AddComponent<TaggedObjectCollider>();

        var crate = new SceneObject("Crate", root.Transform);
        crate.Transform.LocalPosition = new Vector3(0f, FloatHeight, 0f);
        crate.AddComponent<ShowroomTurntable>(t => t.degreesPerSecond = 70f);
        Part(crate.Transform, PrimitiveType.Cube, Vector3.Zero, new Vector3(1.1f), s_gold);
        Part(crate.Transform, PrimitiveType.Cube, Vector3.Zero, new Vector3(1.14f, 0.22f, 1.14f), s_band);
        Part(crate.Transform, PrimitiveType.Cube, Vector3.Zero, new Vector3(0.22f, 1.14f, 1.14f), s_band);
        Part(root.Transform, PrimitiveType.Cylinder, new Vector3(0f, FloatHeight + 4f, 0f), new Vector3(0.25f, 3.2f, 0.25f), s_gold);

        var (panel, icon, text) = PrizePanel(root.Transform);
        return (tags, panel, icon, text);
    }

    private static (SceneObject Panel, Image Icon, Label Text) PrizePanel(Transform parent)
    {
        var panel = new SceneObject("Prize Panel", parent);
        var canvas = RectTransform.Create("Canvas", panel.Transform);
        canvas.SceneObject.AddComponent<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        canvas.SizeDelta = new Vector2(440f, 150f);
        canvas.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        canvas.Transform.LocalScale = new Vector3(0.006f);
        // The canvas is read from its front: turned to face the camera, not away from it.
        canvas.SceneObject.AddComponent<BillboardObject>(b =>
        {
            b.vertical = false;
            b.horizontalOffset = 180f;
        });
        Box(canvas, UIPalette.HudPanelSolid, 28f, 4f, s_gold);
        var icon = Place(canvas, "Icon", 24f, 25f, 100f, 100f).SceneObject.AddComponent<Image>();
        var text = Text(Place(canvas, "Text", 136f, 15f, 290f, 120f), string.Empty, 64f, UIPalette.HudText, TextAlignment.MiddleLeft, FontStyle.Bold);
        text.AutoShrink = true;
        return (panel, icon, text);
    }

    private static void Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Color color) =>
        PrimitivePart.Add(parent, type.ToString(), type, position, scale, color);
}
