using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Tessil;

/// <summary>Turns its object's face to the main camera every frame, on the axes that are switched on.</summary>
public sealed class BillboardObject : Behaviour
{
    public bool horizontal = true;
    public float horizontalOffset;
    public bool vertical = true;
    public float verticalOffset;
    public Transform? mainCamera;

    protected override void OnWake() => mainCamera = Camera.Main?.Transform;

    protected override void OnFrame()
    {
        // An object made before the scene's camera (a scene builder's, a car spawned online) finds it once it is there.
        if (!mainCamera.Exists()) mainCamera = Camera.Main?.Transform;
        if (!mainCamera.Exists()) return;
        var own = Transform.EulerAngles;
        var camera = mainCamera!.EulerAngles;
        var yaw = horizontal ? camera.Y + 180f + horizontalOffset : own.Y;
        var pitch = vertical ? verticalOffset - camera.X : own.X;
        Transform.EulerAngles = new System.Numerics.Vector3(pitch, yaw, own.Z);
    }
}
