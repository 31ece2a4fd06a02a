namespace Roadhaven.Engine.Vehicles;

/// <summary>One reading of the player's driving controls; the one-shot fields are true in the frame of the press.</summary>
public readonly record struct VehicleControlState(
    float Throttle,
    float Brakes,
    float Steering,
    float Handbrake,
    bool Boost,
    bool TrailerAttachDetach = false,
    bool ChangeCamera = false,
    bool ShiftUp = false,
    bool ShiftDown = false,
    bool ToggleLights = false,
    bool ToggleHazardLights = false);

/// <summary>
/// Where vehicles with automatic input read the player's controls: <see cref="PlayerVehicleControls"/> by default;
/// a game may set another <see cref="Source"/>. Without a source the controls read at rest.
/// </summary>
public static class VehicleControls
{
    /// <summary>Called once per frame per vehicle with automatic input, on the main thread.</summary>
    public static Func<VehicleControlState>? Source { get; set; }

    /// <summary>The controls now, or all at rest without a source.</summary>
    public static VehicleControlState Read() => Source?.Invoke() ?? default;
}
