using System.Numerics;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Quality;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Draws the world with raylib, in the window host only. Raylib's world is right-handed, the game's left-handed, so each
/// 3D pass mirrors everything in Z: the camera's position, target and up are mirrored, the view gets a scale of
/// (1, 1, -1), and front faces are culled instead of back faces (the mirror turns clockwise into counter-clockwise).
/// Inside that pass anything may draw with raylib's 3D calls in game coordinates.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int ReleaseIntervalFrames = 120;

    private static readonly Material s_plainWhite = new("Plain White");

    private readonly LitShader _shader;
    private readonly Dictionary<uint, (RL.TextureWrap Wrap, RL.TextureFilter Filter)> _textureParameters = new();
    private readonly RL.Texture2D _white;
    private readonly GpuCache<Mesh, RL.Mesh> _meshes;
    private readonly GpuCache<Texture2D, RL.Texture2D> _textures;
    private readonly GpuCache<RenderTexture, RL.RenderTexture2D> _renderTextures;
    private readonly List<Camera> _cameras = new();
    private readonly DrawList _drawList = new();
    private readonly MeshDrawer _drawer;
    private readonly SoftwareRasterFlush _rasterFlush;
    private readonly bool _multisampled;
    private bool? _multisampling;
    private bool _inPass;
    private int _framesSinceRelease;
    private RL.RenderTexture2D _scaledScreen;
    private RenderPipelineAsset _pipeline = new("Default");

    /// <summary>Made once the window is open; <paramref name="multisampled"/> tells whether its framebuffer has samples the quality level may switch on and off.</summary>
    public WorldRenderer(bool multisampled)
    {
        _multisampled = multisampled;
        _shader = new LitShader();
        _drawer = new MeshDrawer();
        _rasterFlush = new SoftwareRasterFlush(GpuRenderer.IsSoftware, GpuSync.Flush);
        _white = new RL.Texture2D
        {
            Id = RL.Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = RL.PixelFormat.UncompressedR8G8B8A8,
        };
        _meshes = new GpuCache<Mesh, RL.Mesh>(Upload, RL.Raylib.UnloadMesh, static m => m.Revision);
        _textures = new GpuCache<Texture2D, RL.Texture2D>(Upload, RL.Raylib.UnloadTexture, static t => t.Revision);
        _renderTextures = new GpuCache<RenderTexture, RL.RenderTexture2D>(
            static t => RL.Raylib.LoadRenderTexture(t.Width, t.Height), RL.Raylib.UnloadRenderTexture, static _ => 0);
        Current = this;
    }

    /// <summary>The renderer of the open window, or null headless.</summary>
    public static WorldRenderer? Current { get; private set; }

    /// <summary>
    /// Draws one frame between BeginDrawing and EndDrawing: cameras with a target texture first, then those drawing to the
    /// screen, each group in ascending depth; then the overlays; then any screenshots asked for.
    /// </summary>
    public void DrawFrame()
    {
        DrawWorld();
        DrawOverlays();
        Screenshot.WritePending();

        if (++_framesSinceRelease >= ReleaseIntervalFrames)
        {
            _framesSinceRelease = 0;
            _meshes.ReleaseUnused();
            _textures.ReleaseUnused();
            _renderTextures.ReleaseUnused();
        }
    }

    private void DrawWorld()
    {
        using var phase = FrameTimings.Measure(FramePhase.World);
        RenderStatistics.BeginFrame();
        _pipeline = QualitySettings.RenderPipeline;
        ApplyMultisampling(_multisampled && _pipeline.Multisampling);
        var scaledScreen = ScaledScreenTarget(QualitySettings.RenderScale);
        _cameras.Clear();
        foreach (var camera in Camera.AllEnabled)
            if (camera.RendersAutomatically || camera.RenderRequested)
                InsertInDrawingOrder(camera);

        var screenCleared = false;
        foreach (var camera in _cameras)
        {
            camera.RenderRequested = false;
            var onScreen = camera.TargetTexture is null;
            if (onScreen && !screenCleared && !camera.ClearsBackground) ClearScreen(scaledScreen);
            screenCleared |= onScreen;
            DrawCamera(camera, onScreen ? scaledScreen : null);
        }
        if (!screenCleared) ClearScreen(scaledScreen);
        if (scaledScreen is { } scaled) StretchToWindow(scaled);
        if (FrameTimings.SyncPhases) GpuSync.Finish();
        else
        {
            // The world is drawn by the GL's threads while this one lays out the interface.
            RL.Rlgl.DrawRenderBatchActive();
            _rasterFlush.Flush();
        }
    }

    private static void DrawOverlays()
    {
        using var phase = FrameTimings.Measure(FramePhase.Interface);
        EngineSystems.ForEach(static s => s.DrawOverlay());
        // Overlays draw in raylib's 2D batch, which reaches the screen only when flushed; a screenshot must see it.
        RL.Rlgl.DrawRenderBatchActive();
        if (FrameTimings.SyncPhases) GpuSync.Finish();
    }

    private void ApplyMultisampling(bool on)
    {
        if (_multisampling == on) return;
        _multisampling = on;
        try
        {
            if (on) GlNative.Enable(GlNative.Multisample);
            else GlNative.Disable(GlNative.Multisample);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Multisampling cannot be switched ({exception.Message}); it stays as the window opened.");
        }
    }

    /// <summary>Draws a camera with a target texture at once (on-demand rendering outside the frame's own drawing).</summary>
    public bool TryRenderNow(Camera camera)
    {
        if (_inPass || camera.TargetTexture is null) return false;
        DrawCamera(camera, null);
        return true;
    }

    /// <summary>The GPU texture a render texture draws into, for the interface to show without a read back.</summary>
    internal RL.Texture2D GpuTexture(RenderTexture texture) => _renderTextures.Get(texture).Texture;

    /// <summary>Copies a render texture's pixels into <paramref name="destination"/>, bottom row first like every <see cref="Texture2D"/>.</summary>
    public unsafe void ReadPixels(RenderTexture source, Texture2D destination)
    {
        var target = _renderTextures.Get(source);
        // GL hands rows back bottom first, which is already the texture's own order.
        var image = RL.Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            RL.Raylib.ImageFormat(ref image, RL.PixelFormat.UncompressedR8G8B8A8);
            if (destination.Width != image.Width || destination.Height != image.Height) destination.Reinitialize(image.Width, image.Height);
            destination.SetPixels(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
            destination.Apply();
        }
        finally
        {
            RL.Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (Current == this) Current = null;
        _meshes.Clear();
        _textures.Clear();
        _renderTextures.Clear();
        if (_scaledScreen.Id != 0) RL.Raylib.UnloadRenderTexture(_scaledScreen);
        _shader.Dispose();
    }

    // Stable, so cameras of equal depth draw in the order they were enabled.
    private void InsertInDrawingOrder(Camera camera)
    {
        var index = _cameras.Count;
        while (index > 0 && DrawsAfter(_cameras[index - 1], camera)) index--;
        _cameras.Insert(index, camera);
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aOnScreen = a.TargetTexture is null;
        var bOnScreen = b.TargetTexture is null;
        return aOnScreen != bOnScreen ? aOnScreen : a.Depth > b.Depth;
    }

    /// <summary>The texture screen cameras draw into at a render scale other than 1 (made again when the size changes), or null to draw on the screen.</summary>
    private RL.RenderTexture2D? ScaledScreenTarget(float scale)
    {
        if (MathF.Abs(scale - 1f) < 0.001f) return null;
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        if (_scaledScreen.Id != 0 && (_scaledScreen.Texture.Width != width || _scaledScreen.Texture.Height != height))
        {
            RL.Raylib.UnloadRenderTexture(_scaledScreen);
            _scaledScreen = default;
        }
        if (_scaledScreen.Id == 0)
        {
            _scaledScreen = RL.Raylib.LoadRenderTexture(width, height);
            RL.Raylib.SetTextureFilter(_scaledScreen.Texture, RL.TextureFilter.Bilinear);
        }
        return _scaledScreen;
    }

    private static void ClearScreen(RL.RenderTexture2D? scaledScreen)
    {
        if (scaledScreen is { } target) RL.Raylib.BeginTextureMode(target);
        RL.Raylib.ClearBackground(RL.Color.Black);
        if (scaledScreen is not null) RL.Raylib.EndTextureMode();
    }

    private static void StretchToWindow(RL.RenderTexture2D scaled)
    {
        var texture = scaled.Texture;
        // Render textures come back upside down: a negative source height flips them.
        var source = new RL.Rectangle(0f, 0f, texture.Width, -texture.Height);
        var destination = new RL.Rectangle(0f, 0f, Screen.Width, Screen.Height);
        RL.Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, RL.Color.White);
    }

    private void DrawCamera(Camera camera, RL.RenderTexture2D? screenTarget)
    {
        var target = camera.TargetTexture;
        if (target is not null) RL.Raylib.BeginTextureMode(_renderTextures.Get(target));
        else if (screenTarget is { } scaled) RL.Raylib.BeginTextureMode(scaled);
        if (camera.ClearsBackground) RL.Raylib.ClearBackground(camera.ClearColor.ToRaylib());
        else ClearDepthOnly();

        RL.Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        RL.Raylib.BeginMode3D(MirroredView(camera));
        RL.Rlgl.Scalef(1f, 1f, -1f);
        RL.Rlgl.SetCullFace(CullFront);
        _inPass = true;
        try
        {
            _shader.SetView(camera.Transform.Position, _pipeline.MaxLights, camera.DrawsFog);
            DrawRenderers(camera);
            EngineSystems.ForEach(camera, static (s, c) => s.DrawWorld(c));
            // Batched lines and shapes must reach the GPU while the mirrored culling still holds.
            RL.Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            _inPass = false;
            RL.Rlgl.SetCullFace(CullBack);
            RL.Raylib.EndMode3D();
            if (target is not null || screenTarget is not null) RL.Raylib.EndTextureMode();
        }
    }

    private void DrawRenderers(Camera camera)
    {
        _drawList.Gather(MeshRenderer.AllEnabled, new ViewCulling(camera, _pipeline.DrawDistance), s_plainWhite);
        if (_drawList.Count == 0) return;
        Material? current = null;
        _drawer.Begin(_shader.Current);
        for (var i = 0; i < _drawList.Count; i++)
        {
            var renderer = _drawList[i];
            var material = _drawList.MaterialAt(i);
            if (!ReferenceEquals(material, current))
            {
                current = material;
                _shader.SetSurface(material, _pipeline.SpecularHighlights);
                _drawer.SetSurface(material.Color.ToRaylib(), material.MainTexture is { } texture ? Bind(texture) : _white);
            }
            var mesh = _drawList.MeshAt(i);
            _drawer.Draw(_meshes.Get(mesh), renderer.Transform.LocalToWorldMatrix.ToRaylibMatrix());
            RenderStatistics.Count(mesh.TriangleCount);
            _rasterFlush.AfterDraw();
        }
        _drawer.End();
    }

    private RL.Texture2D Bind(Texture2D texture)
    {
        var gpu = _textures.Get(texture);
        var wanted = (texture.WrapMode == TextureWrapMode.Clamp ? RL.TextureWrap.Clamp : RL.TextureWrap.Repeat,
            _pipeline.SmoothTextures ? RL.TextureFilter.Bilinear : RL.TextureFilter.Point);
        // Changing a texture's parameters makes GL check it again; set them only when they differ.
        if (_textureParameters.TryGetValue(gpu.Id, out var applied) && applied == wanted) return gpu;
        RL.Raylib.SetTextureWrap(gpu, wanted.Item1);
        RL.Raylib.SetTextureFilter(gpu, wanted.Item2);
        _textureParameters[gpu.Id] = wanted;
        return gpu;
    }

    private static RL.Camera3D MirroredView(Camera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        var view = new RL.Camera3D
        {
            Position = Mirror(position),
            Target = Mirror(position + transform.Forward),
            Up = Mirror(transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? RL.CameraProjection.Orthographic : RL.CameraProjection.Perspective,
        };
        return view;
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static void ClearDepthOnly()
    {
        // Clearing honours the colour mask, so with colour writes off only depth is cleared.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.ColorMask(false, false, false, false);
        RL.Rlgl.ClearScreenBuffers();
        RL.Rlgl.ColorMask(true, true, true, true);
    }

    private static unsafe RL.Mesh Upload(Mesh mesh)
    {
        var gpu = new RL.Mesh(mesh.Vertices.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.Triangles.Length; i++) indices[i] = (ushort)mesh.Triangles[i];
        RL.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static unsafe RL.Texture2D Upload(Texture2D texture)
    {
        // Row 0 is the bottom, which GL samples at v = 0: the bytes go up as they are.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new RL.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = RL.Raylib.LoadTextureFromImage(image);
            RL.Raylib.SetTextureFilter(gpu, RL.TextureFilter.Bilinear);
            return gpu;
        }
    }
}
