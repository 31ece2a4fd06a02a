using Orvanta.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Glue.Road;

/// <summary>
/// Shows the low beams and hazard lights of the car a showroom's spawner puts on show. The car on show is a preview,
/// never a registered player vehicle with a driver's input, so its lights are told what to show directly.
/// </summary>
public sealed class ShowroomLights : Behaviour
{
    public PlayerVehicleSpawner spawner = null!;

    private SceneObject? _lit;

    protected override void OnFrame()
    {
        var shown = spawner.spawnedVehicle;
        if (ReferenceEquals(shown, _lit) || !shown.Exists()) return;
        _lit = shown;
        foreach (var lights in shown!.GetComponentsInChildren<VehicleLights>(includeInactive: true))
            lights.ShownInput = new VehicleInput { LowBeamLights = true, HazardLights = true };
    }
}
