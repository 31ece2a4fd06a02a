using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using RL = Raylib_cs;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>
/// The background blur of the interface in a window: it copies the frame drawn so far into a quarter-size texture, blurs
/// it there with a two-pass shader and draws back the part behind the image. Window only; boxes are in raylib's top-left
/// pixel frame.
/// </summary>
internal sealed class BackgroundBlurFilter : IDisposable
{
    private const int Downsample = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Nine taps folded into five bilinear reads; "step" is one tap distance in texture coordinates along the pass.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * 0.2270270270;
            sum += texture(texture0, fragTexCoord + step * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord - step * 1.3846153846).rgb * 0.3162162162;
            sum += texture(texture0, fragTexCoord + step * 3.2307692308).rgb * 0.0702702703;
            sum += texture(texture0, fragTexCoord - step * 3.2307692308).rgb * 0.0702702703;
            finalColor = vec4(sum, 1.0);
        }
        """;

    private RL.RenderTexture2D _front;
    private RL.RenderTexture2D _back;
    private RL.Shader _blur;
    private int _stepLocation = -1;
    private bool _blurLoaded;
    private bool _blurFailed;

    /// <summary>
    /// Blurs the frame drawn so far by <paramref name="radius"/> pixels and draws the part under <paramref name="box"/>
    /// there, tinted by <paramref name="tint"/>. The caller ends any scissor clip first: it would cut the copy.
    /// </summary>
    public void DrawBackgroundBlur(RectBounds box, float radius, Color tint)
    {
        if (box.Width <= 0.5f || box.Height <= 0.5f || !EnsureTargets()) return;
        var screenWidth = RL.Raylib.GetScreenWidth();
        var screenHeight = RL.Raylib.GetScreenHeight();
        RL.Rlgl.DrawRenderBatchActive();
        // The binding offers no working framebuffer blit, so the frame comes back through memory, shrunk before upload.
        var frame = RL.Raylib.LoadImageFromScreen();
        RL.Raylib.ImageResizeNN(ref frame, _front.Texture.Width, _front.Texture.Height);
        unsafe
        {
            RL.Raylib.UpdateTexture(_front.Texture, frame.Data);
        }
        RL.Raylib.UnloadImage(frame);

        // At a quarter size the taps reach far, so the step only grows past one texel for wide radii.
        var texels = MathF.Max(1f, radius / (Downsample * 3f));
        Pass(_front, _back, new Vector2(texels / _front.Texture.Width, 0f));
        Pass(_back, _front, new Vector2(0f, texels / _front.Texture.Height));

        // Both passes flipped the copy once each, so it stands as uploaded: top row first.
        var scaleX = (float)_front.Texture.Width / screenWidth;
        var scaleY = (float)_front.Texture.Height / screenHeight;
        var source = new RL.Rectangle(box.X * scaleX, box.Y * scaleY, box.Width * scaleX, box.Height * scaleY);
        RL.Raylib.DrawTexturePro(_front.Texture, source, box.ToRaylib(), Vector2.Zero, 0f, tint.ToRaylib());
    }

    public void Dispose()
    {
        ReleaseTargets();
        if (_blurLoaded) RL.Raylib.UnloadShader(_blur);
        _blurLoaded = false;
    }

    private void Pass(RL.RenderTexture2D from, RL.RenderTexture2D to, Vector2 step)
    {
        RL.Raylib.BeginTextureMode(to);
        RL.Raylib.BeginShaderMode(_blur);
        RL.Raylib.SetShaderValue(_blur, _stepLocation, step, RL.ShaderUniformDataType.Vec2);
        RL.Raylib.DrawTexture(from.Texture, 0, 0, RL.Color.White);
        RL.Raylib.EndShaderMode();
        RL.Raylib.EndTextureMode();
    }

    private bool EnsureTargets()
    {
        if (_blurFailed) return false;
        if (!_blurLoaded)
        {
            _blur = RL.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
            if (!RL.Raylib.IsShaderValid(_blur))
            {
                _blurFailed = true;
                Log.Warning("The interface blur shader did not compile; background blur images are not drawn.");
                return false;
            }
            _blurLoaded = true;
            _stepLocation = RL.Raylib.GetShaderLocation(_blur, "step");
        }
        var width = Math.Max(1, RL.Raylib.GetScreenWidth() / Downsample);
        var height = Math.Max(1, RL.Raylib.GetScreenHeight() / Downsample);
        if (_front.Id != 0 && _front.Texture.Width == width && _front.Texture.Height == height) return true;
        ReleaseTargets();
        _front = RL.Raylib.LoadRenderTexture(width, height);
        _back = RL.Raylib.LoadRenderTexture(width, height);
        RL.Raylib.SetTextureFilter(_front.Texture, RL.TextureFilter.Bilinear);
        RL.Raylib.SetTextureFilter(_back.Texture, RL.TextureFilter.Bilinear);
        RL.Raylib.SetTextureWrap(_front.Texture, RL.TextureWrap.Clamp);
        RL.Raylib.SetTextureWrap(_back.Texture, RL.TextureWrap.Clamp);
        return true;
    }

    private void ReleaseTargets()
    {
        if (_front.Id != 0) RL.Raylib.UnloadRenderTexture(_front);
        if (_back.Id != 0) RL.Raylib.UnloadRenderTexture(_back);
        _front = default;
        _back = default;
    }
}
