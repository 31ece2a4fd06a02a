using System.Numerics;
using Orvanta.MinimapSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Content.World;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Navigation;

/// <summary>
/// The two overhead views of a map: the minimap in the in-game screen's top left corner, turning with the player,
/// and the large map screen that pans and zooms. Their icons float high over the map on a layer only they draw.
/// </summary>
public static class MapViews
{
    /// <summary>The layer of the map icons; the player's own camera leaves it out.</summary>
    public const int IconLayer = 11;

    /// <summary>The layer of what does not show from above (tree trunks, lamp posts); the map views leave it out.</summary>
    public const int HiddenFromAboveLayer = 13;

    /// <summary>Where the icons float: over every roof, under both map cameras.</summary>
    public const float IconHeight = 60f;

    public const float MinimapSize = 200f;

    private const float LegendWidth = 360f;

    public static readonly Color PlayerColor = Color.FromHex("#2D9CFF");

    private static readonly Color s_mapGround = Color.FromHex("#5E7F4E");

    /// <summary>The textures the views draw into, and the map screen's texts.</summary>
    public static void Register()
    {
        Resources.Register(new MinimapSettings
        {
            MinimapTexture = new RenderTexture(256, 256),
            LargeMapTexture = new RenderTexture(1280, 720),
        });
        MapTexts.Register();
        MapIcons.Register();
    }

    /// <summary>The two map cameras of a map, the minimap following <paramref name="player"/>, which also carries the player's icon.</summary>
    public static void Build(SceneObject player)
    {
        player.AddComponent<MinimapCameraTarget>();
        var arrow = Icon(player.Transform, "Player Icon", MapIcons.Player, 9f);
        Part(arrow, PrimitiveType.Cube, new Vector3(0f, 0.6f, 5f), new Vector3(3f, 0.4f, 6f), Color.White);

        var minimap = new SceneObject("Minimap Camera");
        minimap.AddComponent<Camera>(c => MapCamera(c, 80f));
        minimap.AddComponent<MinimapCamera>(m =>
        {
            m.followOffset = new Vector3(0f, 150f, 0f);
            m.rotationOffset = new Vector3(90f, 0f, 0f);
        });
        minimap.AddComponent<MapRenderCamera>(r => r.updateRate = 15);

        var large = new SceneObject("Large Map Camera");
        large.Transform.Position = new Vector3(0f, 400f, 0f);
        large.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        large.AddComponent<Camera>(c => MapCamera(c, 500f));
        large.AddComponent<LargeMapCamera>(m =>
        {
            m.moveDamping = 12f;
            m.zoomDamping = 10f;
            m.moveInput = Action("Move", InputActionType.Value, "Vector2", "<Mouse>/delta");
            m.moveInputModifier = Action("Drag", InputActionType.Button, "Button", "<Mouse>/leftButton");
            m.zoomInput = Action("Zoom", InputActionType.Value, "Axis", "<Mouse>/scroll/y");
            m.zoomInputMultiplier = 40f;
        });
        large.AddComponent<MapRenderCamera>(r => r.updateRate = 30);
    }

    /// <summary>A map icon of <paramref name="kind"/> over the place <paramref name="at"/>.</summary>
    public static void Icon(Vector3 at, string name, MapIcon kind) => Icon(null, name, kind, 12f, at);

    /// <summary>A map icon of <paramref name="kind"/> over <paramref name="parent"/> (or, without one, over <paramref name="at"/>), a disc <paramref name="size"/> metres across.</summary>
    public static Transform Icon(Transform? parent, string name, MapIcon kind, float size, Vector3 at = default)
    {
        var color = kind.Color;
        var icon = new SceneObject(name, parent) { Layer = IconLayer };
        icon.AddComponent<MinimapMarker>(m =>
        {
            m.Icon = kind.Sprite;
            m.IconColor = color;
            m.MarkerName = kind.Name;
            m.xPositionOffset = at.X;
            m.zPositionOffset = at.Z;
            m.height = IconHeight;
            m.minSize = 1f;
            m.maxSize = 2.5f;
        });
        Part(icon.Transform, PrimitiveType.Cylinder, Vector3.Zero, new Vector3(size + 2f, 0.2f, size + 2f), Color.White);
        Part(icon.Transform, PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(size, 0.2f, size), color);
        return icon.Transform;
    }

    /// <summary>The minimap in the in-game screen's top left corner, framed like the other panels.</summary>
    public static void BuildHud(RectTransform content)
    {
        var frame = Place(content, "Minimap", UIStyle.Margin * 0.5f, UIStyle.Margin * 0.5f, MinimapSize, MinimapSize);
        Box(frame, UIPalette.HudPanel, 18f, 3f, Color.White);
        Fill(frame, "Picture", 6f).SceneObject.AddComponent<RawImage>().SceneObject.AddComponent<MinimapRenderImage>();
    }

    /// <summary>The large map screen: the map over the whole screen under its title, with a back button.</summary>
    public static ObjectTemplate Screen() => UIKit.Screen<MapScreen>("Map Screen", (_, content) =>
    {
        Fill(content, "Background").SceneObject.AddComponent<Image>(i => i.Color = s_mapGround);
        Fill(content, "Map").SceneObject.AddComponent<RawImage>().SceneObject.AddComponent<LargeMapRenderImage>();
        var band = Place(content, "Title Band", 0f, 0f, 1920f, 190f);
        Box(band, UIPalette.HudPanel, 0f);
        ScreenLook.Heading(content, MapTexts.Of("map_title"), MapTexts.Of("map_caption"));
        ScreenLook.BackButton(content);
        Legend(content);
        content.GetComponentInChildren<ViewportBackButton>()!.SceneObject.AddComponent<ButtonKey>(k => k.key = Key.M);
    });

    /// <summary>The legend down the right side: a row per kind of icon on the map.</summary>
    private static void Legend(RectTransform content)
    {
        var panel = Place(content, "Legend", 1920f - UIStyle.Margin - LegendWidth, 230f, LegendWidth, 760f);
        Box(panel, UIPalette.HudPanel, UIStyle.PanelRadius);
        var rows = Fill(panel, "Rows", 18f);
        rows.SceneObject.AddComponent<VerticalLayoutGroup>(g => g.Spacing = 8f);
        panel.SceneObject.AddComponent<MinimapMarkTable>(t =>
        {
            t.itemTemplate = LegendRow();
            t.content = rows;
        });
    }

    private static ObjectTemplate LegendRow() => new("Legend Row", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(LegendWidth - 36f, 56f);
        var icon = Anchored(rect, "Icon", new Vector2(28f, 0f), new Vector2(40f), new Vector2(0f, 0.5f)).SceneObject.AddComponent<Image>(i => i.RaycastTarget = false);
        var name = Place(rect, "Name", 68f, 0f, LegendWidth - 110f, 56f);
        LocalizedText(name, MapTexts.Of("icon_player"), UIStyle.Body, UIPalette.HudText);
        root.AddComponent<MinimapMarkTableItem>(r =>
        {
            r.iconImage = icon;
            r.nameString = name.SceneObject.GetComponent<LocalizeStringEvent>();
        });
    });

    private static void MapCamera(Camera camera, float size)
    {
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.NearClip = 1f;
        camera.FarClip = 1000f;
        camera.ClearColor = s_mapGround;
        camera.CullingMask = ~(1 << HiddenFromAboveLayer);
        camera.Depth = -10f;
        // Seen from above the haze would wash the far side of the map out.
        camera.DrawsFog = false;
    }

    private static InputActionReference Action(string name, InputActionType type, string controlType, string binding)
    {
        var action = new InputActionAsset("Large Map").AddMap("Map").AddAction(name, type, controlType);
        action.AddBinding(binding);
        return InputActionReference.Create(action);
    }

    private static void Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Color color) =>
        PrimitivePart.Add(parent, type.ToString(), type, position, scale, color).SceneObject.Layer = IconLayer;
}
