using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Orvanta.MinimapSystem;

/// <summary>
/// The large map's orthographic camera: pan input (while its modifier is held) and zoom input move a target position
/// and size within limits that narrow as it zooms out, and the camera eases towards them.
/// </summary>
public sealed class LargeMapCamera : Behaviour
{
    public bool inactiveOnStart = true;
    public float zoomDamping = 1f;
    public float moveDamping = 1f;
    public float zoom = 500f;
    public float minZoom = 1000f;
    public float maxZoom = 200f;
    public float zoomInLeftLimit = -1000f;
    public float zoomInRightLimit = 1000f;
    public float zoomInTopLimit = 1000f;
    public float zoomInBottomLimit = -1000f;
    public float zoomOutLeftLimit = -500f;
    public float zoomOutRightLimit = 500f;
    public float zoomOutTopLimit = 500f;
    public float zoomOutBottomLimit = -500f;
    public float moveInputMultiplier = 1f;
    public InputActionReference? moveInput;
    public InputActionReference? moveInputModifier;
    public float zoomInputMultiplier = 1f;
    public InputActionReference? zoomInput;
    public Camera? camera;
    public float cameraHeight;
    public Vector2 targetPos;
    public Vector2 currentPos;
    public float targetDistance;
    public float currentDistance;

    /// <summary>0 at <see cref="minZoom"/> (farthest out), 1 at <see cref="maxZoom"/> (closest in).</summary>
    public float ZoomPercent { get; private set; }

    protected override void OnWake()
    {
        foreach (var action in new[] { moveInput, moveInputModifier, zoomInput })
            if (action is not null && !action.Action.Enabled) action.Action.Enable();
        camera ??= GetComponent<Camera>();
        if (camera is not null) camera.TargetTexture = MinimapSettings.GetInstance()?.LargeMapTexture;
        cameraHeight = Transform.Position.Y;
        targetDistance = currentDistance = zoom;
        targetPos = currentPos = new Vector2(Transform.Position.X, Transform.Position.Z);
        UpdateZoomPercent();
    }

    protected override void OnFirstFrame()
    {
        if (inactiveOnStart) SceneObject.SetActive(false);
    }

    protected override void OnEnable() => LargeMap.SetCamera(this);

    protected override void OnFrame()
    {
        if (moveInputModifier?.Action.IsPressed() == true && moveInput is not null)
            Pan(moveInput.Action.ReadValue<Vector2>() * moveInputMultiplier);
        if (zoomInput is not null) Zoom(zoomInput.Action.ReadValue<float>() * zoomInputMultiplier);
        Follow(Time.DeltaTime);
    }

    /// <summary>Moves the target position against <paramref name="amount"/>, half as fast fully zoomed in, within the limits of the current zoom.</summary>
    public void Pan(Vector2 amount)
    {
        var p = Math.Clamp(ZoomPercent, 0f, 1f);
        targetPos -= amount * (1f - 0.5f * p);
        targetPos.X = Math.Clamp(targetPos.X, Limit(zoomInLeftLimit, zoomOutLeftLimit, p), Limit(zoomInRightLimit, zoomOutRightLimit, p));
        targetPos.Y = Math.Clamp(targetPos.Y, Limit(zoomInBottomLimit, zoomOutBottomLimit, p), Limit(zoomInTopLimit, zoomOutTopLimit, p));
    }

    /// <summary>A positive amount zooms in; the size stays between the closest and the farthest zoom.</summary>
    public void Zoom(float amount) => targetDistance = Math.Clamp(targetDistance - amount, maxZoom, minZoom);

    private void Follow(float deltaTime)
    {
        currentPos = Vector2.Lerp(currentPos, targetPos, Math.Clamp(moveDamping * deltaTime, 0f, 1f));
        currentDistance += (targetDistance - currentDistance) * Math.Clamp(zoomDamping * deltaTime, 0f, 1f);
        UpdateZoomPercent();
        Transform.Position = new Vector3(currentPos.X, cameraHeight, currentPos.Y);
        if (camera is not null) camera.OrthographicSize = currentDistance;
    }

    private void UpdateZoomPercent() =>
        ZoomPercent = minZoom == maxZoom ? 0f : Math.Clamp((currentDistance - minZoom) / (maxZoom - minZoom), 0f, 1f);

    private static float Limit(float zoomedIn, float zoomedOut, float percent) => zoomedIn + percent * (zoomedOut - zoomedIn);
}
