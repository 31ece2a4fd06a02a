using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Orvanta.WeaponSystem;

/// <summary>Finds the point under the view's centre and turns its object (the muzzle) toward it.</summary>
public sealed class WeaponCrosshair : Behaviour
{
    // Where the aim rests when the view's centre hits nothing.
    private const float OpenSkyDistance = 25f;

    public Camera? mainCamera;

    /// <summary>What the aim ray can hit; the character's own layer is left out by the content.</summary>
    public int aimMask = PhysicsWorld.AllLayers;

    public RaycastHit? hit;

    public Vector3 AimPoint { get; private set; }

    protected override void OnLateFrame()
    {
        mainCamera = Camera.Main;
        if (mainCamera is null) return;
        var ray = mainCamera.ScreenPointToRay(new Vector2(mainCamera.PixelWidth / 2f, mainCamera.PixelHeight / 2f));
        hit = PhysicsWorld.Raycast(ray, out var found, float.PositiveInfinity, aimMask, TriggerQuery.Ignore) ? found : null;
        AimPoint = hit?.Point ?? ray.Origin + ray.Direction * OpenSkyDistance;
        var toAim = AimPoint - Transform.Position;
        if (toAim.LengthSquared() > 1e-4f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toAim));
    }
}
