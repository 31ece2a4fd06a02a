using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Vehicles;

namespace Orvanta.Vehicle.DirtSystem;

/// <summary>
/// Dirties a vehicle as it drives: a little per kilometre on the road, more for every wheel on dusty ground.
/// Reads the vehicle simulation on its own object.
/// </summary>
public sealed class DrivingDirtSource : Behaviour
{
    public DirtableVehicle? vehicle;

    /// <summary>Dirt added per kilometre on the road.</summary>
    public float dirtPerKilometre = 0.01f;

    /// <summary>Dirt added per kilometre with every wheel on dusty ground; wheels count by their share.</summary>
    public float offRoadDirtPerKilometre = 0.15f;

    private VehicleController? _controller;

    protected override void OnWake() => _controller = GetComponent<VehicleController>();

    protected override void OnFrame()
    {
        if (!vehicle.Exists() || !_controller.Exists() || !_controller!.IsGrounded || vehicle!.GetDirtAmount() >= 1f) return;
        var kilometres = _controller.Speed * Time.DeltaTime / 1000f;
        if (kilometres <= 0f) return;
        var rate = GameMath.Lerp(dirtPerKilometre, offRoadDirtPerKilometre, DustyShare(_controller));
        vehicle.SetDirtAmount(vehicle.GetDirtAmount() + kilometres * rate);
    }

    private static float DustyShare(VehicleController controller)
    {
        var wheels = controller.Wheels;
        if (wheels.Count == 0) return 0f;
        var dusty = 0;
        foreach (var wheel in wheels)
            if (wheel.IsGrounded && wheel.Ground is { Dusty: true })
                dusty++;
        return dusty / (float)wheels.Count;
    }
}
