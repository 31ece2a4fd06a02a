using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace Tessil.Vehicle;

/// <summary>Sets the scene's ground-detection preset for every physics vehicle when it wakes.</summary>
public sealed class VehiclePhysicsScenePreset : Behaviour
{
    public GroundDetectionPreset? preset;

    protected override void OnWake() => VehiclePhysicsSettings.SetPreset(preset);
}
