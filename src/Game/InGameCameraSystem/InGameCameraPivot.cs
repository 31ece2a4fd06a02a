using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Timing;
using Tessil.InGameCameraSystem;

namespace Orvanta.InGameCameraSystem;

/// <summary>
/// Turns the photo camera with the look input within its limits, easing toward the target angles; on opening it
/// starts from where the main camera looks. Start angles are folded into (-180, 180] first, so a main camera looking
/// up (a relative pitch near 360) starts looking up rather than at the downward limit.
/// </summary>
public sealed class InGameCameraPivot : Behaviour
{
    public InGameCamera? inGameCamera;
    public float rotateSpeed = 10f;
    public bool lookMainCameraForwardOnStart = true;
    public Transform? yawPivot;
    public Transform? pitchPivot;
    public bool yawClamp;
    public float minYaw = -80f;
    public float maxYaw = 80f;
    public float maxPitch = 80f;
    public float minPitch = -20f;
    public float targetYaw;
    public float targetPitch;
    public float currentYaw;
    public float currentPitch;

    private InGameCameraInputs? _inputs;

    protected override void OnWake()
    {
        _inputs = new InGameCameraInputs();
        _inputs.Enable();
    }

    protected override void OnEnable()
    {
        if (!lookMainCameraForwardOnStart || inGameCamera is null) return;
        inGameCamera.OnOpen += AlignWithMainCamera;
        AlignWithMainCamera();
    }

    protected override void OnDisable()
    {
        if (inGameCamera is not null) inGameCamera.OnOpen -= AlignWithMainCamera;
    }

    protected override void OnFrame()
    {
        if (inGameCamera is not { IsOpened: true } || _inputs is null) return;
        Look(_inputs.Default.Look.ReadValue<Vector2>(), Time.DeltaTime);
    }

    /// <summary>One frame of turning by a look amount in degrees.</summary>
    public void Look(Vector2 look, float deltaTime)
    {
        targetYaw = (targetYaw + look.X) % 360f;
        if (yawClamp) targetYaw = Math.Clamp(targetYaw, minYaw, maxYaw);
        targetPitch = Math.Clamp(targetPitch + look.Y, -Math.Max(maxPitch, minPitch), -Math.Min(maxPitch, minPitch));
        var t = Math.Clamp(rotateSpeed * deltaTime, 0f, 1f);
        currentYaw += DeltaAngle(currentYaw, targetYaw) * t;
        currentPitch += DeltaAngle(currentPitch, targetPitch) * t;
        if (yawPivot is not null) yawPivot.LocalRotation = Rotations.FromEuler(0f, currentYaw, 0f);
        if (pitchPivot is not null) pitchPivot.LocalRotation = Rotations.FromEuler(currentPitch, 0f, 0f);
    }

    public void AlignWithMainCamera()
    {
        if (Roadhaven.Engine.Rendering.Camera.Main is not { } main || yawPivot is null) return;
        var parent = yawPivot.Parent?.Rotation ?? Quaternion.Identity;
        var relative = Rotations.ToEuler(Quaternion.Inverse(parent) * main.Transform.Rotation);
        targetYaw = currentYaw = FoldAngle(relative.Y);
        targetPitch = currentPitch = FoldAngle(relative.X);
    }

    /// <summary>The angle in (-180, 180].</summary>
    public static float FoldAngle(float degrees)
    {
        var folded = degrees % 360f;
        if (folded > 180f) folded -= 360f;
        else if (folded <= -180f) folded += 360f;
        return folded;
    }

    private static float DeltaAngle(float from, float to) => FoldAngle(to - from);
}
