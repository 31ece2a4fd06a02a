using Orvanta.Vehicle;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace Tessil.Vehicle;

/// <summary>A player vehicle driven by the vehicle simulation on its object; its values read 0 until the controller is known.</summary>
public sealed class PhysicsPlayerVehicle : PlayerVehicle
{
    private VehicleController? _vehicleController;

    public override float SpeedKMH => _vehicleController.Exists() ? _vehicleController!.Speed * 3.6f : 0f;

    public override int Gear => _vehicleController.Exists() ? _vehicleController!.Transmission.Gear : 0;

    public override int EngineRevolution => _vehicleController.Exists() ? (int)_vehicleController!.Engine.OutputRPM : 0;

    // Registration happens in the base handler, before the controller is taken.
    protected override void OnWake()
    {
        base.OnWake();
        _vehicleController = GetComponent<VehicleController>();
    }

    // The dashboard follows the vehicle enabled last.
    protected override void OnEnable() => VehicleHUDManager.SetVehicle(this);
}
