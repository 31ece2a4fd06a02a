using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

// Rendering: cameras draw, in depth order, every enabled MeshRenderer (a Mesh with a Material) whose layer is in their
// culling mask, lit by directional Lights with ambient light and fog from RenderSettings, into the window or a
// RenderTexture. Everything here is plain data headless (server, tests); only the window host's WorldRenderer talks to
// raylib, uploading meshes and textures lazily and mirroring the world in Z for raylib's right-handed frame.
// Other engine areas draw inside each camera's 3D pass through EngineSystem.DrawWorld, in game coordinates.

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// A view of the world: perspective or orthographic, drawn in depth order into the window or a render texture.
/// Screen points have their origin at the bottom left, in pixels, with the depth in front of the camera as z (negative behind).
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> s_enabled = new();

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Whether the scene fog shades what this camera draws; overhead map views turn it off.</summary>
    public bool DrawsFog { get; set; } = true;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>The layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    public Color ClearColor { get; set; } = new(0.53f, 0.71f, 0.89f);

    /// <summary>Whether the camera clears before drawing; a camera drawn over another one leaves it off.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Where the camera draws; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>When false the camera draws only when <see cref="Render"/> is called.</summary>
    public bool RendersAutomatically { get; set; } = true;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in s_enabled)
                if (camera.CompareTag("MainCamera")) return camera;
            return null;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllEnabled => s_enabled;

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>Set when <see cref="Render"/> was called; the renderer draws the camera in this frame and clears it.</summary>
    internal bool RenderRequested { get; set; }

    /// <summary>
    /// Draws this camera once. Into a target texture it draws at once in the window (so the texture can be read back
    /// straight after); onto the screen it draws with the current frame. Headless the target only records the clear colour.
    /// </summary>
    public void Render()
    {
        if (TargetTexture is { } target && WorldRenderer.Current is null)
        {
            target.HeadlessColor = ClearColor;
            return;
        }
        if (WorldRenderer.Current?.TryRenderNow(this) == true) return;
        RenderRequested = true;
    }

    protected internal override void OnEnable() => s_enabled.Add(this);

    protected internal override void OnDisable() => s_enabled.Remove(this);

    [RunStateReset]
    internal static void ResetAll() => s_enabled.Clear();

    /// <summary>A world point in screen pixels (origin bottom left) with its depth in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var local = Transform.InverseTransformDirection(worldPoint - Transform.Position);
        float ndcX, ndcY;
        if (Orthographic)
        {
            ndcX = local.X / (OrthographicSize * Aspect);
            ndcY = local.Y / OrthographicSize;
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
            var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            ndcX = local.X / (depth * tan * Aspect);
            ndcY = local.Y / (depth * tan);
        }
        return new Vector3((ndcX * 0.5f + 0.5f) * PixelWidth, (ndcY * 0.5f + 0.5f) * PixelHeight, local.Z);
    }

    /// <summary>The world point at a screen position (pixels, origin bottom left) and a depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var ray = ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        if (Orthographic) return ray.Origin + ray.Direction * screenPoint.Z;
        var cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * (screenPoint.Z / MathF.Max(cos, 1e-6f));
    }

    /// <summary>The ray from the camera through a screen position (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndcX = screenPoint.X / PixelWidth * 2f - 1f;
        var ndcY = screenPoint.Y / PixelHeight * 2f - 1f;
        if (Orthographic)
        {
            var origin = Transform.Position + Transform.Right * (ndcX * OrthographicSize * Aspect) + Transform.Up * (ndcY * OrthographicSize);
            return new Ray(origin, Transform.Forward);
        }
        var tan = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
        return new Ray(Transform.Position, Transform.TransformDirection(local));
    }
}
