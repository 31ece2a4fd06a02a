/*
 * Draws each frame's list of interface items with Raylib in list order, so later items cover
 * earlier ones. Draw turns an item's corners into a Quad, sets its mask clip, computes its tint,
 * draws any shadow and passes the quad to the method for the graphic's type. Quads use raylib's
 * y-down pixels, while clips stay in bottom-left pixels until SetClip or the blur flips them.
 * Those methods rely on the screen height and active clip that Draw sets up. GPU textures, effects
 * and fonts last between frames until Dispose.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI;

/// <summary>Draws the listed graphics with Raylib 2D, in order, with their mask clips. Window only; called after the 3D pass.</summary>
internal sealed class UIPainter : IDisposable
{
    private const int Quads = 0x0007;
    private readonly UITextures _textures = new();
    private readonly UIEffectsPainter _effects = new();
    private UIFonts? _fonts;
    /// <summary>
    /// The clip last given to SetClip, null for none. It decides whether a later call changes the
    /// scissor, so code that touches the scissor directly would put the two out of step.
    /// </summary>
    private RectBounds? _activeClip;
    private int _screenHeight;

    public void Draw(List<UIDrawItem> items)
    {
        _fonts ??= new UIFonts();
        _screenHeight = RL.Raylib.GetScreenHeight();
        _activeClip = null;
        // Winding varies, for instance with the direction of a radial fill, and culling would drop
        // the shapes wound the other way.
        RL.Rlgl.DisableBackfaceCulling();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var item in items)
        {
            if (!item.Visible || item.Alpha <= 0.001f || item.Graphic.IsDestroyed) continue;
            var rect = item.Graphic.RectTransform;
            if (!UITree.TryGetScreenCorners(rect, item.Canvas, corners)) continue;
            SetClip(item.Clip);
            // SetClip starts no scissor for a clip without area, so the item has to be skipped
            // here or it would be drawn unclipped.
            if (_activeClip is { Width: <= 0f } or { Height: <= 0f }) continue;
            var quad = ToScreen(corners);
            var color = Tint(item.Graphic, item.Alpha);
            if (item.Graphic.SceneObject.GetComponent<SoftShadow>() is { IsActiveAndEnabled: true } shadow) DrawShadow(shadow, item.Graphic, quad, rect, item.Alpha);
            switch (item.Graphic)
            {
                case BackgroundBlurImage blur: DrawBackgroundBlur(blur, quad, color); break;
                case Image image: DrawImage(image, quad, color); break;
                case RawImage raw: DrawRaw(raw, quad, color); break;
                case Label label: DrawLabel(label, quad, rect, item.Alpha); break;
                case RoundedBox box: DrawBox(box, quad, rect, color, item.Alpha); break;
                case CircleShape circle: DrawCircle(circle, quad, rect, color, item.Alpha); break;
            }
        }
        SetClip(null);
        // Raylib batches 2D drawing; flush so a screenshot read right after the overlays sees the interface.
        RL.Rlgl.DrawRenderBatchActive();
        // Batched shapes are rendered at the flush with the culling state of that moment, so
        // culling may come back only after it.
        RL.Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _effects.Dispose();
        _textures.Dispose();
        _fonts?.Dispose();
        _fonts = null;
    }

    /// <summary>Corners in raylib's top-left pixel frame: bottom-left, top-left, top-right, bottom-right.</summary>
    private readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
    {
        /// <summary>
        /// Walks from the bottom-left corner along the bottom and left edges, so rotated quads work
        /// too. With BottomLeft (100, 500), BottomRight (300, 500) and TopLeft (100, 400), At(0.5,
        /// 0.25) is (200, 475).
        /// </summary>
        public Vector2 At(float u, float v) => BottomLeft + (BottomRight - BottomLeft) * u + (TopLeft - BottomLeft) * v;

        public Quad Part(float u0, float v0, float u1, float v1) => new(At(u0, v0), At(u0, v1), At(u1, v1), At(u1, v0));

        public float Width => Vector2.Distance(BottomLeft, BottomRight);

        public float Height => Vector2.Distance(BottomLeft, TopLeft);

        public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

        public float AngleDegrees => MathF.Atan2(BottomRight.Y - BottomLeft.Y, BottomRight.X - BottomLeft.X) * GameMath.Rad2Deg;

        /// <summary>
        /// The upright rectangle around the four corners, in y-down pixels, so Y is its top edge on
        /// screen. A 100 by 100 quad turned by 45 degrees has a box about 141 wide.
        /// </summary>
        public RectBounds Box => RectBounds.FromMinMax(Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight)), Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight)));
    }

    private Quad ToScreen(ReadOnlySpan<Vector3> c)
    {
        Vector2 P(Vector3 p) => new(p.X, _screenHeight - p.Y);
        return new Quad(P(c[0]), P(c[1]), P(c[2]), P(c[3]));
    }

    private static Color Tint(Graphic graphic, float alpha)
    {
        var color = graphic.Color * graphic.StateTint;
        if (graphic is Image { HasMaterial: true } image && image.Material.HasColor("_Color")) color *= image.Material.GetColor("_Color");
        return color.WithAlpha(color.A * alpha);
    }

    private static RL.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RL.Color(r, g, b, a);
    }

    /// <summary>
    /// Ends the old scissor before starting the next, and returns early on an unchanged clip,
    /// because raylib flushes its batch at each scissor change and items under one mask can then
    /// share a batch.
    /// </summary>
    private void SetClip(RectBounds? clip)
    {
        if (clip == _activeClip) return;
        if (_activeClip is not null) RL.Raylib.EndScissorMode();
        _activeClip = clip;
        // Raylib wants the top-left corner in y-down pixels: at screen height 1080, a clip with Y
        // 200 and height 300 has YMax 500 and starts at 580.
        if (clip is { } c && c.Width > 0f && c.Height > 0f)
            RL.Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(_screenHeight - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    // ---- images ----

    private void DrawImage(Image image, Quad quad, Color color)
    {
        var sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect && image.Type != ImageType.Sliced) quad = FitAspect(quad, sprite.Region.Width / sprite.Region.Height);
        var region = sprite?.Region ?? new RectBounds(0f, 0f, 1f, 1f);
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is not null:
                DrawSliced(image, sprite, quad, color);
                return;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(sprite?.Texture, region, quad, color, image.FillAmount, image.FillClockwise);
                return;
            case ImageType.Filled:
                var f = image.FillAmount;
                if (f <= 0f) return;
                var horizontal = image.FillMethod == FillMethod.Horizontal;
                // The kept part as fractions, v counting upwards. A fill of 0.25 keeps (0, 0,
                // 0.25, 1) when horizontal from the start, (0.75, 0, 1, 1) from the end, and the
                // bottom quarter when vertical from the start.
                var (u0, v0, u1, v1) = horizontal
                    ? (image.FillFromStart ? (0f, 0f, f, 1f) : (1f - f, 0f, 1f, 1f))
                    : (image.FillFromStart ? (0f, 0f, 1f, f) : (0f, 1f - f, 1f, 1f));
                // The same fractions cut texture and quad, so the picture is uncovered rather than
                // squeezed.
                DrawQuad(sprite?.Texture, SubRegion(region, u0, v0, u1, v1), quad.Part(u0, v0, u1, v1), color);
                return;
            default:
                DrawQuad(sprite?.Texture, region, quad, color);
                return;
        }
    }

    private void DrawRaw(RawImage raw, Quad quad, Color color)
    {
        if (raw.Texture is null)
        {
            DrawQuad(null, default, quad, color);
            return;
        }
        var uv = raw.UvRect;
        var region = new RectBounds(uv.X * raw.Texture.Width, uv.Y * raw.Texture.Height, uv.Width * raw.Texture.Width, uv.Height * raw.Texture.Height);
        DrawQuad(raw.Texture, region, quad, color);
    }

    /// <summary>
    /// Returns the largest centred part with the given width to height ratio, or the whole quad
    /// when a size or the ratio is unusable. For 300 by 100 and aspect 2, part is 0.667 and the
    /// result 200 by 100.
    /// </summary>
    private static Quad FitAspect(Quad quad, float aspect)
    {
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0f || h <= 0f || !float.IsFinite(aspect) || aspect <= 0f) return quad;
        if (w / h > aspect)
        {
            var part = h * aspect / w;
            return quad.Part(0.5f - part * 0.5f, 0f, 0.5f + part * 0.5f, 1f);
        }
        var partH = w / aspect / h;
        return quad.Part(0f, 0.5f - partH * 0.5f, 1f, 0.5f + partH * 0.5f);
    }

    private static RectBounds SubRegion(RectBounds region, float u0, float v0, float u1, float v1) =>
        new(region.X + region.Width * u0, region.Y + region.Height * v0, region.Width * (u1 - u0), region.Height * (v1 - v0));

    /// <summary>A texture region (texture pixels, bottom-left origin) or a plain colour over a quad.</summary>
    private void DrawQuad(Texture2D? texture, RectBounds region, Quad quad, Color color)
    {
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0.01f || h <= 0.01f) return;
        var center = quad.Center;
        // Raylib puts the origin point at the rectangle's position and rotates about it, so half
        // the size as origin turns the quad about its centre.
        var dest = new RL.Rectangle(center.X, center.Y, w, h);
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        if (texture is null)
        {
            RL.Raylib.DrawRectanglePro(dest, origin, quad.AngleDegrees, ToRaylib(color));
            return;
        }
        var gpu = _textures.Get(texture);
        // Regions count from the bottom but uploaded rows from the top: in a texture 64 high, a
        // region with Y 0 and height 16 starts at 48.
        var source = new RL.Rectangle(region.X, texture.Height - region.YMax, region.Width, region.Height);
        RL.Raylib.DrawTexturePro(gpu, source, dest, origin, quad.AngleDegrees, ToRaylib(color));
    }

    private void DrawSliced(Image image, Sprite sprite, Quad quad, Color color)
    {
        var region = sprite.Region;
        var border = sprite.Border;
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0f || h <= 0f) return;
        var rectWidth = image.RectTransform.Rect.Width;
        var pixelsPerUnit = rectWidth > 0f ? w / rectWidth : 1f;
        // Turns border pixels into screen pixels. A rectangle 200 units wide drawn over 300 pixels
        // gives 1.5 at BorderScale 1, so a border of 20 covers 30 pixels, a left fraction of 0.1.
        var scale = image.BorderScale * pixelsPerUnit;
        // Screen fractions of the borders, shrunk together when the quad is smaller than both borders.
        var left = border.X * scale / w;
        var right = border.Z * scale / w;
        var bottom = border.Y * scale / h;
        var top = border.W * scale / h;
        if (left + right > 1f) { var k = 1f / (left + right); left *= k; right *= k; }
        if (bottom + top > 1f) { var k = 1f / (bottom + top); bottom *= k; top *= k; }
        float[] us = [0f, left, 1f - right, 1f];
        float[] vs = [0f, bottom, 1f - top, 1f];
        // Texture cuts at the unscaled borders, matching us and vs index by index, so each cell of
        // the quad takes the same cell of the sprite.
        float[] sx = [region.X, region.X + border.X, region.XMax - border.Z, region.XMax];
        float[] sy = [region.Y, region.Y + border.Y, region.YMax - border.W, region.YMax];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var part = quad.Part(us[i], vs[j], us[i + 1], vs[j + 1]);
                var source = new RectBounds(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                if (source.Width <= 0f || source.Height <= 0f) continue;
                DrawQuad(sprite.Texture, source, part, color);
            }
    }

    /// <summary>Slices from the centre over the part of the quad swept from the top by <paramref name="amount"/> of a turn.</summary>
    private void DrawRadial(Texture2D? texture, RectBounds region, Quad quad, Color color, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        const int steps = 64;
        // A full turn has 64 slices, a fill of 0.25 has 16, and the smallest fill still has one.
        var count = Math.Max(1, (int)MathF.Ceiling(steps * amount));
        var textureId = texture is null ? RL.Rlgl.GetTextureIdDefault() : _textures.Get(texture).Id;
        var (r, g, b, a) = color.ToBytes();
        Vector2 UvAt(float angle)
        {
            // Angle 0 is the top; the point runs along the square's edge so the fill covers the whole rectangle.
            var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            // Stretches the direction until its larger component is 0.5: at 45 degrees (0.707,
            // 0.707) is scaled by 0.707 and lands on the corner (1, 1).
            var k = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            return new Vector2(0.5f, 0.5f) + direction * k;
        }
        // Quads, raylib's batch default, keep the texture bound (a change of mode rebinds the default texture);
        // each slice is a quad with its last corner doubled.
        RL.Rlgl.CheckRenderBatchLimit(count * 4);
        RL.Rlgl.SetTexture(textureId);
        RL.Rlgl.Begin(Quads);
        RL.Rlgl.Color4ub(r, g, b, a);
        var total = amount * MathF.Tau * (clockwise ? 1f : -1f);
        for (var i = 0; i < count; i++)
        {
            // Worked out from the index, not summed up, so a slice ends on precisely the angle
            // where the next begins and no gap opens.
            var a0 = total * i / count;
            var a1 = total * (i + 1) / count;
            Vertex(new Vector2(0.5f, 0.5f));
            Vertex(UvAt(a0));
            Vertex(UvAt(a1));
            Vertex(UvAt(a1));
        }
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);

        void Vertex(Vector2 uv)
        {
            // Rlgl attaches the current texture coordinate to the next vertex, so it has to be set
            // first. It is a fraction of the texture counted from the top, hence the one minus.
            if (texture is not null)
                RL.Rlgl.TexCoord2f((region.X + region.Width * uv.X) / texture.Width, 1f - (region.Y + region.Height * uv.Y) / texture.Height);
            var p = quad.At(uv.X, uv.Y);
            RL.Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    // ---- effects ----

    private static void DrawShadow(SoftShadow shadow, Graphic graphic, Quad quad, RectTransform rect, float alpha)
    {
        var bounds = quad.Box;
        var pixelsPerUnit = rect.Rect.Width > 0f ? quad.Width / rect.Rect.Width : 1f;
        var cornerRadius = graphic switch
        {
            RoundedBox box => box.CornerRadius * pixelsPerUnit,
            CircleShape => MathF.Min(bounds.Width, bounds.Height) * 0.5f,
            _ => 0f,
        };
        UIEffectsPainter.DrawShadow(shadow, bounds, cornerRadius, pixelsPerUnit, alpha);
    }

    private void DrawBackgroundBlur(BackgroundBlurImage image, Quad quad, Color color)
    {
        if (image.Source is not { } source) return;
        var clip = _activeClip;
        // The scissor is off while the effect runs, so the mask is applied by cutting the box to
        // the clip, flipped into the box's y-down frame; the clip returns afterwards.
        SetClip(null);
        var box = quad.Box;
        if (clip is { } c) box = box.Intersect(new RectBounds(c.X, _screenHeight - c.YMax, c.Width, c.Height));
        _effects.DrawBackgroundBlur(box, source.Radius, color);
        SetClip(clip);
    }

    // ---- shapes ----

    private void DrawBox(RoundedBox box, Quad quad, RectTransform rect, Color color, float alpha)
    {
        var bounds = quad.Box;
        var pixelsPerUnit = rect.Rect.Width > 0f ? quad.Width / rect.Rect.Width : 1f;
        var radius = MathF.Min(box.CornerRadius * pixelsPerUnit, MathF.Min(bounds.Width, bounds.Height) * 0.5f);
        var shorter = MathF.Min(bounds.Width, bounds.Height);
        // Raylib takes the corner radius as a share of half the shorter side: radius 20 on a box
        // 200 by 80 gives 0.5.
        var roundness = shorter > 0f ? radius * 2f / shorter : 0f;
        var rl = new RL.Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        var saved = _activeClip;
        // A partial fill draws the whole box through a narrower clip, so its left corners stay
        // round and the cut edge is straight. At zero neither fill nor border is drawn.
        if (box.Fill < 1f)
        {
            if (box.Fill <= 0f) return;
            // The fill clip works in bottom-left screen pixels like the mask clips.
            var fillClip = new RectBounds(bounds.X, _screenHeight - bounds.YMax, bounds.Width * box.Fill, bounds.Height);
            SetClip(saved is { } outer ? outer.Intersect(fillClip) : fillClip);
        }
        RL.Raylib.DrawRectangleRounded(rl, roundness, 12, ToRaylib(color));
        if (box.BorderWidth > 0f)
            RL.Raylib.DrawRectangleRoundedLinesEx(rl, roundness, 12, box.BorderWidth * pixelsPerUnit, ToRaylib(box.BorderColor.WithAlpha(box.BorderColor.A * alpha)));
        SetClip(saved);
    }

    private static void DrawCircle(CircleShape circle, Quad quad, RectTransform rect, Color color, float alpha)
    {
        var bounds = quad.Box;
        var center = bounds.Center;
        var radius = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        var pixelsPerUnit = rect.Rect.Width > 0f ? quad.Width / rect.Rect.Width : 1f;
        var inner = circle.Thickness > 0f ? MathF.Max(0f, radius - circle.Thickness * pixelsPerUnit) : 0f;
        var segments = Math.Clamp((int)(radius * 0.8f), 24, 128);
        if (circle.Fill > 0f)
        {
            // Raylib measures angles clockwise from the right, so -90 moves zero to the top. A
            // clockwise fill of 0.25 from StartAngle 0 runs from -90 to 0, top to right.
            var start = -90f + circle.StartAngle;
            var sweep = 360f * circle.Fill * (circle.Clockwise ? 1f : -1f);
            RL.Raylib.DrawRing(center, inner, radius, start, start + sweep, segments, ToRaylib(color));
        }
        if (circle.BorderWidth > 0f)
        {
            var border = ToRaylib(circle.BorderColor.WithAlpha(circle.BorderColor.A * alpha));
            RL.Raylib.DrawRing(center, MathF.Max(0f, radius - circle.BorderWidth * pixelsPerUnit), radius, 0f, 360f, segments, border);
        }
    }

    // ---- text ----

    private readonly record struct Piece(string Text, RL.Font Font, float Size, Color Color, float Width);

    private void DrawLabel(Label label, Quad quad, RectTransform rect, float alpha)
    {
        var bounds = quad.Box;
        var pixelsPerUnit = rect.Rect.Width > 0f ? quad.Width / rect.Rect.Width : 1f;
        var baseColor = label.Color * label.StateTint;
        var scale = pixelsPerUnit;
        List<List<Piece>> lines;
        float height;
        // Each failed try lays the text out again at 0.9 of the last scale; the eighth works at
        // 0.9 to the power of 7, about 0.48, and is used whether or not it fits.
        var attempts = label.AutoShrink ? 8 : 1;
        do
        {
            lines = LayOut(label, scale, baseColor, alpha, bounds.Width);
            height = lines.Sum(line => LineHeight(line, label, scale));
            attempts--;
            if (height <= bounds.Height + 0.5f && lines.All(l => l.Sum(p => p.Width) <= bounds.Width + 0.5f)) break;
            scale *= 0.9f;
        }
        while (attempts > 0);

        // Vertical counts from the bottom, so 1 puts the text at the top; 40 pixels of text in 100
        // at 0.5 start 30 down.
        var y = bounds.Y + (bounds.Height - height) * (1f - label.Alignment.Vertical());
        var caretDrawn = InputField.Focused is { } field && field.TextLabel == label ? field : null;
        foreach (var line in lines)
        {
            var lineHeight = LineHeight(line, label, scale);
            var width = line.Sum(p => p.Width);
            var x = bounds.X + (bounds.Width - width) * label.Alignment.Horizontal();
            foreach (var piece in line)
            {
                // A piece smaller than its line moves down by 0.8 of the difference: 20 in a line
                // of 40, at LineSpacing 1, starts 16 down. The second term puts half of the extra
                // line spacing above the text.
                var top = y + (lineHeight - piece.Size * label.LineSpacing) * 0.8f + piece.Size * (label.LineSpacing - 1f) * 0.5f;
                // Only the drawn position is rounded to whole pixels; x itself keeps its fraction,
                // so errors do not add up along the line.
                RL.Raylib.DrawTextEx(piece.Font, piece.Text, new Vector2(MathF.Round(x), MathF.Round(top)), piece.Size, Spacing(label, scale), ToRaylib(piece.Color));
                x += piece.Width;
            }
            y += lineHeight;
        }
        if (caretDrawn is not null && (int)(Time.RealSinceStartup * 2f) % 2 == 0) DrawCaret(label, caretDrawn, bounds, scale, baseColor, alpha, lines.Count == 0);
    }

    private void DrawCaret(Label label, InputField field, RectBounds bounds, float scale, Color color, float alpha, bool empty)
    {
        var font = _fonts!.Get(label.FontStyle);
        var size = label.FontSize * scale;
        var text = label.Text;
        var full = empty ? 0f : RL.Raylib.MeasureTextEx(font, text, size, Spacing(label, scale)).X;
        var before = RL.Raylib.MeasureTextEx(font, text[..Math.Min(field.CaretPosition, text.Length)], size, Spacing(label, scale)).X;
        var x = bounds.X + (bounds.Width - full) * label.Alignment.Horizontal() + before + 1f;
        var lineTop = bounds.Y + (bounds.Height - size * label.LineSpacing) * (1f - label.Alignment.Vertical());
        RL.Raylib.DrawLineEx(new Vector2(x, lineTop + size * 0.1f), new Vector2(x, lineTop + size * 1.1f), MathF.Max(1.5f, size * 0.06f), ToRaylib(color.WithAlpha(color.A * alpha)));
    }

    /// <summary>
    /// Measuring and drawing have to use the same spacing, or pieces would drift from their
    /// computed widths.
    /// </summary>
    private static float Spacing(Label label, float scale) => label.CharacterSpacing * scale + 0.5f;

    /// <summary>
    /// The tallest piece sets the height; a blank line has no piece and takes the label's own size.
    /// </summary>
    private static float LineHeight(List<Piece> line, Label label, float scale) =>
        (line.Count == 0 ? label.FontSize * scale : line.Max(p => p.Size)) * label.LineSpacing;

    /// <summary>Splits the runs into lines of pieces, breaking at spaces to fit <paramref name="maxWidth"/> when the label wraps.</summary>
    private List<List<Piece>> LayOut(Label label, float scale, Color baseColor, float alpha, float maxWidth)
    {
        var lines = new List<List<Piece>> { new() };
        var lineWidth = 0f;
        var spacing = Spacing(label, scale);
        foreach (var run in label.Runs())
        {
            var font = _fonts!.Get(run.Style | label.FontStyle);
            var size = (run.Size ?? label.FontSize) * scale;
            // A run's colour replaces the base colour but still fades with its alpha: 1 under a
            // base of 0.5 and an item alpha of 0.5 gives 0.25.
            var color = run.Color is { } c ? c.WithAlpha(c.A * baseColor.A) : baseColor;
            color = color.WithAlpha(color.A * alpha);
            var paragraphs = run.Text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0)
                {
                    lines.Add(new List<Piece>());
                    lineWidth = 0f;
                }
                foreach (var word in SplitKeepingSpaces(paragraphs[p]))
                {
                    var width = RL.Raylib.MeasureTextEx(font, word, size, spacing).X;
                    // No break happens on an empty line, so a word wider than maxWidth stays whole
                    // and overflows.
                    if (label.Wrap && lineWidth > 0f && lineWidth + width > maxWidth && !string.IsNullOrWhiteSpace(word))
                    {
                        // Drops the space that ended the line, which would otherwise shift centred
                        // and right-aligned text.
                        TrimEnd(lines[^1], font, size, spacing);
                        lines.Add(new List<Piece>());
                        lineWidth = 0f;
                    }
                    // Spaces that would start a later line are dropped; the first line keeps its
                    // indent.
                    if (lineWidth == 0f && string.IsNullOrWhiteSpace(word) && lines[^1].Count == 0 && lines.Count > 1) continue;
                    lines[^1].Add(new Piece(word, font, size, color, width));
                    lineWidth += width;
                }
            }
        }
        // Text with nothing in it gives no lines at all, which DrawLabel passes to DrawCaret as
        // empty.
        if (lines.Count == 1 && lines[0].Count == 0) lines.Clear();
        return lines;
    }

    private static void TrimEnd(List<Piece> line, RL.Font font, float size, float spacing)
    {
        if (line.Count == 0) return;
        var last = line[^1];
        var trimmed = last.Text.TrimEnd();
        if (trimmed.Length == last.Text.Length) return;
        line[^1] = last with { Text = trimmed, Width = RL.Raylib.MeasureTextEx(font, trimmed, size, spacing).X };
    }

    /// <summary>
    /// Each word keeps the space after it, so the parts join up to the input: "a  b" gives "a ", "
    /// " and "b".
    /// </summary>
    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ') continue;
            yield return text.Substring(start, i - start + 1);
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }
}
