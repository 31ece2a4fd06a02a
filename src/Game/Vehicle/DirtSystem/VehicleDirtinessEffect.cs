using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Orvanta.Vehicle.DirtSystem;

/// <summary>
/// Shows a vehicle's dirt as the "_Dissolve" float of its body material: a clean body approaches
/// <see cref="maxDissolve"/>, a dirty one <see cref="minDissolve"/>, easing by the frame time.
/// </summary>
public sealed class VehicleDirtinessEffect : Behaviour
{
    public const string DissolveProperty = "_Dissolve";

    public float minDissolve;
    public float maxDissolve = 0.75f;

    /// <summary>From dirt (0..1) to the dissolve fraction.</summary>
    public AnimationCurve dissolveCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    public DirtableVehicle? vehicle;

    /// <summary>The index of the body's material that shows the dirt.</summary>
    public int material;

    /// <summary>The body; its own copy of material <see cref="material"/> is changed, not the shared one.</summary>
    public MeshRenderer? vehicleBodyMesh;

    private float _targetDissolve;

    public float TargetDissolve => _targetDissolve;

    // A car that appears in the scene shows its dirt at once rather than fading into it.
    protected override void OnFirstFrame() => Follow(1f);

    protected override void OnFrame() => Follow(Math.Clamp(Time.DeltaTime, 0f, 1f));

    private void Follow(float share)
    {
        if (!vehicle.Exists() || !vehicleBodyMesh.Exists()) return;
        var fraction = Math.Clamp(dissolveCurve.Evaluate(vehicle!.GetDirtAmount()), 0f, 1f);
        _targetDissolve = minDissolve + fraction * (maxDissolve - minDissolve);
        var body = vehicleBodyMesh!.GetMaterial(material);
        var current = body.GetFloat(DissolveProperty);
        body.SetFloat(DissolveProperty, current + (_targetDissolve - current) * share);
    }
}
