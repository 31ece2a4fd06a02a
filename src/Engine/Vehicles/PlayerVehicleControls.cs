using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// The player's driving controls on keyboard and gamepad, the default <see cref="VehicleControls.Source"/>:
/// W/up or the right trigger for throttle, S/down or the left trigger for brakes, A/D, left/right or the left stick for
/// steering, space or the south button for the handbrake, left shift or the right shoulder for nitrous, C or select to
/// change camera, T or d-pad down for the trailer, L or d-pad up for the lights, H or d-pad right for the hazard lights,
/// E and Q or the east and west buttons to shift. The on-screen controls drive the virtual gamepad, which these bindings
/// read too. The actions are made and enabled once per run, before the first scene loads.
/// </summary>
public static class PlayerVehicleControls
{
    private static InputActionAsset? s_asset;
    private static InputAction s_throttle = null!;
    private static InputAction s_brakes = null!;
    private static InputAction s_steering = null!;
    private static InputAction s_steeringStick = null!;
    private static InputAction s_handbrake = null!;
    private static InputAction s_boost = null!;
    private static InputAction s_changeCamera = null!;
    private static InputAction s_trailer = null!;
    private static InputAction s_lights = null!;
    private static InputAction s_hazard = null!;
    private static InputAction s_shiftUp = null!;
    private static InputAction s_shiftDown = null!;

    /// <summary>The driving actions of this run.</summary>
    public static InputActionAsset Asset => s_asset ??= Build();

    /// <summary>The controls as they are this frame.</summary>
    public static VehicleControlState Read()
    {
        _ = Asset;
        return new VehicleControlState(
            s_throttle.ReadValue<float>(),
            s_brakes.ReadValue<float>(),
            Math.Clamp(s_steering.ReadValue<float>() + s_steeringStick.ReadValue<System.Numerics.Vector2>().X, -1f, 1f),
            s_handbrake.ReadValue<float>(),
            s_boost.IsPressed(),
            s_trailer.WasPressedThisFrame(),
            s_changeCamera.WasPressedThisFrame(),
            s_shiftUp.WasPressedThisFrame(),
            s_shiftDown.WasPressedThisFrame(),
            s_lights.WasPressedThisFrame(),
            s_hazard.WasPressedThisFrame());
    }

    // After the input system has reset for this run, which happens before the splash.
    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Install()
    {
        s_asset = Build();
        VehicleControls.Source = Read;
    }

    private static InputActionAsset Build()
    {
        var asset = new InputActionAsset("PlayerDrivingControls");
        var map = asset.AddMap("Driving");
        s_throttle = Axis(map, "Throttle", "<Keyboard>/w", "<Keyboard>/upArrow", "<Gamepad>/rightTrigger");
        s_brakes = Axis(map, "Brakes", "<Keyboard>/s", "<Keyboard>/downArrow", "<Gamepad>/leftTrigger");
        s_steering = map.AddAction("Steering", InputActionType.Value, "Axis");
        s_steering.AddCompositeBinding("1DAxis").With("negative", "<Keyboard>/a").With("positive", "<Keyboard>/d");
        s_steering.AddCompositeBinding("1DAxis").With("negative", "<Keyboard>/leftArrow").With("positive", "<Keyboard>/rightArrow");
        // The stick steers through a dead zone so a pad at rest does not pull the car aside.
        s_steeringStick = map.AddAction("SteeringStick", InputActionType.Value, "Vector2", "StickDeadzone");
        s_steeringStick.AddBinding("<Gamepad>/leftStick");
        s_handbrake = Axis(map, "Handbrake", "<Keyboard>/space", "<Gamepad>/buttonSouth");
        s_boost = Button(map, "Boost", "<Keyboard>/leftShift", "<Gamepad>/rightShoulder");
        s_changeCamera = Button(map, "ChangeCamera", "<Keyboard>/c", "<Gamepad>/select");
        s_trailer = Button(map, "TrailerAttachDetach", "<Keyboard>/t", "<Gamepad>/dpad/down");
        s_lights = Button(map, "Lights", "<Keyboard>/l", "<Gamepad>/dpad/up");
        s_hazard = Button(map, "HazardLights", "<Keyboard>/h", "<Gamepad>/dpad/right");
        s_shiftUp = Button(map, "ShiftUp", "<Keyboard>/e", "<Gamepad>/buttonEast");
        s_shiftDown = Button(map, "ShiftDown", "<Keyboard>/q", "<Gamepad>/buttonWest");
        asset.Enable();
        return asset;
    }

    private static InputAction Axis(InputActionMap map, string name, params string[] paths)
    {
        var action = map.AddAction(name, InputActionType.Value, "Axis");
        foreach (var path in paths) action.AddBinding(path);
        return action;
    }

    private static InputAction Button(InputActionMap map, string name, params string[] paths)
    {
        var action = map.AddAction(name);
        foreach (var path in paths) action.AddBinding(path);
        return action;
    }
}
