using Raylib_cs;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Input;

/// <summary>
/// The input system. Devices: the keyboard, the mouse and a gamepad read from Raylib while a window is open (y axes
/// negated so up is positive), and the virtual gamepad, touchscreen and accelerometer, which only on-screen controls
/// and tests write. Input assets hold maps of actions bound to control paths ("&lt;Keyboard&gt;/w",
/// "&lt;Gamepad&gt;/leftStick", composites such as "2DVector(mode=1)") with processors and control schemes as data.
/// Each frame, first of all, the devices are read and every enabled action is updated, so its started, performed and
/// cancelled callbacks fire then, on the main thread. A path names a control on every device of its layout, so
/// "&lt;Gamepad&gt;/leftStick" reads the physical and the virtual pad, and the largest actuated binding wins.
/// </summary>
public static class InputSystem
{
    private static readonly List<InputAction> s_enabled = new();
    private static InputDevice[] s_devices = Array.Empty<InputDevice>();

    /// <summary>The keyboard, read from Raylib while a window is open.</summary>
    public static Keyboard Keyboard { get; private set; } = null!;

    /// <summary>The mouse, read from Raylib while a window is open.</summary>
    public static Mouse Mouse { get; private set; } = null!;

    /// <summary>The physical gamepad (Raylib's pad 0).</summary>
    public static Gamepad Gamepad { get; private set; } = null!;

    /// <summary>The gamepad that on-screen controls write.</summary>
    public static Gamepad VirtualGamepad { get; private set; } = null!;

    /// <summary>The virtual touchscreen that on-screen controls write.</summary>
    public static Touchscreen Touchscreen { get; private set; } = null!;

    /// <summary>The accelerometer; zero on the desktop.</summary>
    public static Accelerometer Accelerometer { get; private set; } = null!;

    /// <summary>Every device of this run.</summary>
    public static IReadOnlyList<InputDevice> Devices => s_devices;

    /// <summary>The actions enabled now, in the order they were enabled.</summary>
    public static IReadOnlyList<InputAction> EnabledActions => s_enabled;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new InputEngineSystem());

    [RunStateReset]
    internal static void Reset()
    {
        s_enabled.Clear();
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Gamepad = new Gamepad("Gamepad", isVirtual: false);
        VirtualGamepad = new Gamepad("Virtual Gamepad", isVirtual: true);
        Touchscreen = new Touchscreen();
        Accelerometer = new Accelerometer();
        s_devices = new InputDevice[] { Keyboard, Mouse, Gamepad, VirtualGamepad, Touchscreen, Accelerometer };
    }

    static InputSystem() => Reset();

    /// <summary>The control that an on-screen control with <paramref name="path"/> writes: on the virtual devices only; null when none.</summary>
    public static InputControl? FindVirtualControl(string path) =>
        InputControlPath.Resolve(path, s_devices.Where(d => d.IsVirtual)).FirstOrDefault(c => c.IsWritable);

    /// <summary>
    /// Reads the devices (hardware only while a window is open) and updates every enabled action; then the touch
    /// deltas, having been read, go back to zero, so a finger that rests on the screen moves nothing.
    /// </summary>
    internal static void Update()
    {
        if (!Application.IsBatchMode && Raylib.IsWindowReady())
            foreach (var device in s_devices)
                device.Poll();
        foreach (var action in s_enabled.ToArray())
        {
            if (!action.Enabled) continue;
            try
            {
                action.Update();
            }
            catch (Exception exception)
            {
                Runtime.Report(exception, action.ToString());
            }
        }
        Touchscreen.ResetDeltas();
    }

    internal static void Register(InputAction action) => s_enabled.Add(action);

    internal static void Unregister(InputAction action) => s_enabled.Remove(action);
}
