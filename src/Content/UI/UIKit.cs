using System.Numerics;
using Orvanta.BrenloAnimation;
using Orvanta.BrenloAnimation.UIGroupAnimations;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.UI.Effects;
using Toggle = Orvanta.VexaGUI.Toggle;

namespace Roadhaven.Content.UI;

/// <summary>
/// Builders of the game's common look: screens that fade and slide in, panels, texts, buttons and switches, placed by
/// their top-left corner inside their parent in canvas units, or pinned to a point of their parent where they must keep
/// their place on any screen shape (the interface over the world).
/// </summary>
public static class UIKit
{
    /// <summary>A rectangle with its top-left corner at (x, y) below and right of its parent's top-left corner.</summary>
    public static RectTransform Place(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }

    /// <summary>
    /// A rectangle of <paramref name="size"/> pinned to a point of its parent, <paramref name="anchor"/> (the parent's
    /// centre unless given, in fractions of its size): its <paramref name="pivot"/> (its own centre unless given) sits
    /// <paramref name="position"/> away from that point, so it keeps its place as the parent's size changes.
    /// </summary>
    public static RectTransform Anchored(RectTransform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Makes <paramref name="root"/> a canvas over the screen, drawn above those of lower <paramref name="sortingOrder"/>; returns its rectangle.</summary>
    public static RectTransform ScreenCanvas(SceneObject root, int sortingOrder = 0)
    {
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        return rect;
    }

    /// <summary>A rectangle over the whole parent, less an inset on every side.</summary>
    public static RectTransform Fill(RectTransform parent, string name, float inset = 0f)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public static RoundedBox Box(RectTransform rect, Color color, float radius = UIStyle.ControlRadius, float border = 0f, Color? borderColor = null) =>
        rect.SceneObject.AddComponent<RoundedBox>(b =>
        {
            b.Color = color;
            b.CornerRadius = radius;
            b.BorderWidth = border;
            b.BorderColor = borderColor ?? UIPalette.PanelBorder;
        });

    /// <summary>A soft shadow under the rounded box on <paramref name="rect"/>, kept in step with the box.</summary>
    public static SoftShadow Shadow(RectTransform rect, float blur = 22f, float drop = 8f, float darkness = 0.5f)
    {
        var shadow = rect.SceneObject.AddComponent<SoftShadow>(s =>
        {
            s.Blur = blur;
            s.Offset = new Vector2(0f, -drop);
            s.Color = new Color(0f, 0f, 0f, darkness);
        });
        rect.SceneObject.AddComponent<BoxShapeShadowSync>();
        return shadow;
    }

    /// <summary>A frosted pane over <paramref name="rect"/>: what lies behind it, blurred by the current blur camera.</summary>
    public static BackgroundBlurImage Frost(RectTransform rect)
    {
        var image = rect.SceneObject.AddComponent<BackgroundBlurImage>(i => i.RaycastTarget = false);
        rect.SceneObject.AddComponent<BlurImage>();
        return image;
    }

    public static Label Text(RectTransform rect, string text, float size, Color color, TextAlignment alignment = TextAlignment.MiddleLeft, FontStyle style = FontStyle.Normal) =>
        rect.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = alignment;
            l.FontStyle = style;
        });

    /// <summary>A bold label centred in a rectangle placed by <see cref="Anchored"/> round its parent's centre.</summary>
    public static Label BoldText(RectTransform parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color color) =>
        Text(Anchored(parent, name, position, size), text, fontSize, color, TextAlignment.MiddleCenter, FontStyle.Bold);

    /// <summary>A label that shows <paramref name="text"/> in the player's language and follows every change of language.</summary>
    public static Label LocalizedText(RectTransform rect, LocalizedString text, float size, Color color, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var label = Text(rect, string.Empty, size, color, alignment);
        rect.SceneObject.AddComponent<LocalizeStringEvent>(e =>
        {
            e.StringReference = text;
            e.OnUpdateString = s => label.Text = s;
        });
        return label;
    }

    /// <summary>Makes <paramref name="label"/> follow the player's language with <paramref name="text"/>, shaped by <paramref name="format"/> when given.</summary>
    public static Label Localize(Label label, LocalizedString text, Func<string, string>? format = null)
    {
        label.SceneObject.AddComponent<LocalizeStringEvent>(e =>
        {
            e.StringReference = text;
            e.OnUpdateString = s => label.Text = format is null ? s : format(s);
        });
        return label;
    }

    /// <summary>A panel with a bold title and a muted caption; returns the area below them.</summary>
    public static RectTransform Card(RectTransform parent, string title, string caption, float x, float y, float width, float height) =>
        CardParts(parent, title, title, caption, x, y, width, height).Body;

    /// <summary>A card whose title and caption follow the player's language, shrunk to fit; <paramref name="name"/> names it whatever the language.</summary>
    public static RectTransform Card(RectTransform parent, string name, LocalizedString title, LocalizedString caption, float x, float y, float width, float height)
    {
        var (body, titleLabel, captionLabel) = CardParts(parent, name, string.Empty, string.Empty, x, y, width, height);
        Localize(titleLabel, title).AutoShrink = true;
        Localize(captionLabel, caption).AutoShrink = true;
        return body;
    }

    private static (RectTransform Body, Label Title, Label Caption) CardParts(RectTransform parent, string name, string title, string caption, float x, float y, float width, float height)
    {
        var card = Place(parent, name, x, y, width, height);
        Box(card, UIPalette.Panel, UIStyle.PanelRadius, 2f);
        var titleLabel = Text(Place(card, "Title", 32f, 24f, width - 64f, 48f), title, UIStyle.Heading, UIPalette.Text, style: FontStyle.Bold);
        var captionLabel = Text(Place(card, "Caption", 32f, 74f, width - 64f, 34f), caption, UIStyle.Caption, UIPalette.TextMuted);
        return (Place(card, "Body", 32f, 128f, width - 64f, height - 152f), titleLabel, captionLabel);
    }

    /// <summary>A <see cref="Button(RectTransform, string, string, ButtonStyle, float, float, float, float)"/> whose caption follows the player's language, shrunk to fit where a translation runs long.</summary>
    public static Button Button(RectTransform parent, string name, LocalizedString caption, ButtonStyle style, float x, float y, float width, float height = UIStyle.ControlHeight)
    {
        var button = Button(parent, name, string.Empty, style, x, y, width, height);
        Localize(button.GetComponentInChildren<Label>()!, caption).AutoShrink = true;
        return button;
    }

    /// <summary>A rounded button with a centred caption; primary buttons are amber with dark text.</summary>
    public static Button Button(RectTransform parent, string name, string caption, ButtonStyle style, float x, float y, float width, float height = UIStyle.ControlHeight)
    {
        var rect = Place(parent, name, x, y, width, height);
        var primary = style == ButtonStyle.Primary;
        var button = BoxButton(rect, primary ? UIPalette.Accent : UIPalette.Secondary, UIStyle.ControlRadius, primary ? 0f : 2f);
        Text(Fill(rect, "Caption", 8f), caption, UIStyle.Body, primary ? UIPalette.AccentDark : UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        return button;
    }

    /// <summary>A button over <paramref name="rect"/>: a rounded box in <paramref name="color"/> that shows hover and press; what it says is up to the caller.</summary>
    public static Button BoxButton(RectTransform rect, Color color, float radius = UIStyle.ControlRadius, float border = 0f)
    {
        var box = Box(rect, color, radius, border);
        return rect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = box);
    }

    /// <summary>A 0..1 slider over <paramref name="rect"/>: a rounded track, a fill in <paramref name="fillColor"/> and a round knob.</summary>
    public static Slider Slider(RectTransform rect, Color trackColor, Color fillColor)
    {
        var radius = rect.SizeDelta.Y / 2f;
        Box(rect, trackColor, radius);
        var fill = RectTransform.Create("Fill", Fill(rect, "Fill Area"));
        fill.SizeDelta = Vector2.Zero;
        Box(fill, fillColor, radius);
        var handle = RectTransform.Create("Handle", Fill(rect, "Handle Area"));
        handle.SizeDelta = new Vector2(44f, 16f);
        handle.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Knob;
            c.BorderWidth = 3f;
            c.BorderColor = fillColor;
        });
        return rect.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.HandleRect = handle;
        });
    }

    /// <summary>A round button with one glyph, for previous and next.</summary>
    public static Button RoundButton(RectTransform parent, string name, string glyph, float x, float y, float size)
    {
        var rect = Place(parent, name, x, y, size, size);
        var circle = rect.SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Secondary;
            c.BorderWidth = 2f;
            c.BorderColor = UIPalette.PanelBorder;
        });
        Text(Fill(rect, "Glyph"), glyph, size * 0.7f, UIPalette.Text, TextAlignment.MiddleCenter, FontStyle.Bold);
        return rect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = circle);
    }

    /// <summary>An on/off switch with a caption: the knob slides and the track lights up in teal while on.</summary>
    public static Toggle Switch(RectTransform parent, string name, string caption, bool isOn, float x, float y, float width)
    {
        const float trackWidth = 104f;
        const float trackHeight = 56f;
        const float knob = 44f;
        var row = Place(parent, name, x, y, width, trackHeight);
        Text(Place(row, "Caption", 0f, 0f, width - trackWidth - 16f, trackHeight), caption, UIStyle.Body, UIPalette.Text);
        var track = Place(row, "Track", width - trackWidth, 0f, trackWidth, trackHeight);
        Box(track, UIPalette.Track, trackHeight / 2f);
        var lit = Fill(track, "Lit");
        var litGroup = lit.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = isOn ? 1f : 0f);
        Box(lit, UIPalette.On, trackHeight / 2f);
        var offX = (trackHeight - knob) / 2f;
        var onX = trackWidth - knob - offX;
        var knobRect = Place(track, "Knob", isOn ? onX : offX, offX, knob, knob);
        knobRect.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.Knob);

        var switchOn = Animator(row.SceneObject, new UIGroup_FadeAnimation { uiGroup = litGroup, alpha = 1f, Duration = 0.2f },
            new UIRect_AnchoredPosition { rectTransform = knobRect, position = new Vector3(onX, -offX, 0f), Duration = 0.2f, Ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) });
        var switchOff = Animator(row.SceneObject, new UIGroup_FadeAnimation { uiGroup = litGroup, alpha = 0f, Duration = 0.2f },
            new UIRect_AnchoredPosition { rectTransform = knobRect, position = new Vector3(offX, -offX, 0f), Duration = 0.2f, Ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f) });
        return track.SceneObject.AddComponent<Toggle>(t =>
        {
            t.isOn = isOn;
            t.switchOn = switchOn;
            t.switchOff = switchOff;
        });
    }

    /// <summary>A radio option: a ring with a dot that fades in while on, and a caption that brightens.</summary>
    public static Toggle RadioOption(RectTransform parent, string caption, float x, float y, float width)
    {
        const float size = 44f;
        var row = Place(parent, caption, x, y, width, size);
        row.SceneObject.AddComponent<Image>(i => i.Color = Color.Clear);
        Place(row, "Ring", 0f, 0f, size, size).SceneObject.AddComponent<CircleShape>(c =>
        {
            c.Color = UIPalette.Inset;
            c.BorderWidth = 4f;
            c.BorderColor = UIPalette.TextMuted;
        });
        var dot = Place(row, "Dot", 10f, 10f, size - 20f, size - 20f);
        var dotGroup = dot.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        dot.SceneObject.AddComponent<CircleShape>(c => c.Color = UIPalette.Accent);
        var label = Text(Place(row, "Caption", size + 20f, 0f, width - size - 20f, size), caption, UIStyle.Body, UIPalette.TextMuted);

        var switchOn = Animator(row.SceneObject, new UIGroup_FadeAnimation { uiGroup = dotGroup, alpha = 1f, Duration = 0.18f },
            new Text_ColorAnimation { text = label, color = UIPalette.Text, Duration = 0.18f });
        var switchOff = Animator(row.SceneObject, new UIGroup_FadeAnimation { uiGroup = dotGroup, alpha = 0f, Duration = 0.18f },
            new Text_ColorAnimation { text = label, color = UIPalette.TextMuted, Duration = 0.18f });
        return row.SceneObject.AddComponent<Toggle>(t =>
        {
            t.switchOn = switchOn;
            t.switchOff = switchOff;
        });
    }

    /// <summary>An animator on <paramref name="obj"/> holding the given steps.</summary>
    public static BrenloAnimator Animator(SceneObject obj, params AnimationBase[] steps) =>
        obj.AddComponent<BrenloAnimator>(a => a.animations.animations = steps);

    /// <summary>
    /// A screen template: a canvas whose content fades in while sliding up, and fades out; <paramref name="build"/>
    /// fills the content, which covers the 1920x1080 reference.
    /// </summary>
    public static ObjectTemplate Screen<T>(string name, Action<T, RectTransform> build) where T : UIScreen, new() =>
        new(name, root =>
        {
            var canvas = ScreenCanvas(root);
            var group = root.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
            var content = Fill(canvas, "Content");
            var ease = AnimationCurve.Smooth((0f, 0f), (0.7f, 1.04f), (1f, 1f));
            var show = Animator(root,
                new UIGroup_FadeAnimation { uiGroup = group, alpha = 1f, Duration = UIStyle.ShowSeconds },
                new UIRect_AnchoredPosition { rectTransform = content, position = Vector3.Zero, Duration = UIStyle.ShowSeconds, Ease = ease },
                new UIGroup_InteractableAnimation { uiGroup = group, interactable = true });
            var hide = Animator(root,
                new UIGroup_InteractableAnimation { uiGroup = group, interactable = false },
                new UIGroup_FadeAnimation { uiGroup = group, alpha = 0f, Duration = UIStyle.HideSeconds });
            content.AnchoredPosition = new Vector2(0f, -40f);
            var screen = root.AddComponent<T>(s =>
            {
                s.show = show;
                s.hide = hide;
                s.isShowing = false;
            });
            build(screen, content);
        });
}
