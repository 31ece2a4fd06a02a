using Orvanta.Vehicle;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

namespace Tessil.Vehicle;

/// <summary>A player vehicle driven by the vehicle simulation on its object; its values read 0 until the controller is known.</summary>
public sealed class PhysicsPlayerVehicle : PlayerVehicle
{
    private VehicleController? _vehicleController;

    /// <summary>
    /// The speed the dashboard shows: along the car's length, as its wheels would read it, and never above its top gear's
    /// top speed, so a car that falls or slides sideways does not show hundreds of km/h.
    /// </summary>
    public override float SpeedKMH
    {
        get
        {
            if (!_vehicleController.Exists()) return 0f;
            var speed = MathF.Abs(_vehicleController!.ForwardSpeed) * 3.6f;
            var top = VehicleUtility.CalculateTopSpeedKMH(_vehicleController);
            return top > 0f ? MathF.Min(speed, top) : speed;
        }
    }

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
