using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.MinimapSystem;

/// <summary>
/// An icon object over the map plane at a fixed world height, listed while enabled; it turns with its parent or the
/// active map camera and, on the large map, grows as the map zooms out.
/// </summary>
public sealed class MinimapMarker : Behaviour
{
    public Sprite? Icon;
    public Color IconColor = Color.White;
    /// <summary>The marker's name in the legend (the object's own Name is taken).</summary>
    public LocalizedString? MarkerName;
    public float height = 0.1f;
    public float xPositionOffset;
    public float zPositionOffset;
    public RotationMode rotationMode;
    public Vector3 rotationOffset;
    public float minSize = 1f;
    public float maxSize = 1f;
    public Vector3 initialScale = Vector3.One;

    protected override void OnEnable() => Minimap.RegisterMarker(this);

    protected override void OnDisable() => Minimap.UnregisterMarker(this);

    protected override void OnFirstFrame() => initialScale = Transform.LocalScale;

    protected override void OnLateFrame()
    {
        var largeMap = LargeMap.IsLargeMapCameraActive();
        Transform.LocalScale = largeMap
            ? initialScale * (maxSize + (minSize - maxSize) * Math.Clamp(LargeMap.GetCameraZoomPercentage(), 0f, 1f))
            : initialScale;

        var parent = Transform.Parent;
        if (rotationMode == RotationMode.FollowCameraY)
        {
            Transform? camera = largeMap ? LargeMap.Camera!.Transform : Minimap.Camera.Exists() ? Minimap.Camera.Transform : null;
            if (camera is not null) Transform.Rotation = Turned(MapHeading.Yaw(camera.Rotation));
        }
        else
        {
            Transform.Rotation = parent is null ? Rotations.FromEuler(rotationOffset) : Turned(MapHeading.Yaw(parent.Rotation));
        }

        Transform.Position = parent is null
            ? new Vector3(xPositionOffset, height, zPositionOffset)
            : Vector3.Transform(new Vector3(xPositionOffset, 0f, zPositionOffset), parent.LocalToWorldMatrix) with { Y = height };
    }

    private Quaternion Turned(float yaw) => Rotations.FromEuler(rotationOffset.X, yaw + rotationOffset.Y, rotationOffset.Z);
}
