using Orvanta.Vehicle;
using Orvanta.VexaGUI.Vehicle;
using Roadhaven.Engine;

namespace Roadhaven.Content.Vehicles;

/// <summary>A catalogue car driven by the vehicle simulation on its object; the values read 0 until it is found.</summary>
internal sealed class SimulatedPlayerVehicle : PlayerVehicle
{
    private VehicleController? _controller;

    public override float SpeedKMH => _controller.Exists() ? _controller!.SpeedKMH : 0f;

    public override int Gear => _controller.Exists() ? _controller!.Transmission.Gear : 0;

    public override int EngineRevolution => _controller.Exists() ? (int)_controller!.Engine.OutputRPM : 0;

    protected override void OnWake()
    {
        base.OnWake();
        _controller = GetComponent<VehicleController>();
    }

    // The dashboard follows the vehicle enabled last.
    protected override void OnEnable() => VehicleHUDManager.SetVehicle(this);
}
