using System.Numerics;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Vehicle.DriveSystem;

/// <summary>A lock extension whose answers a test sets.</summary>
internal sealed class TestLock : IDrivableVehicleExtension
{
    public bool LockStart { get; set; }

    public bool LockStop { get; set; }

    public bool IsDriveStartLocked() => LockStart;

    public bool IsDriveStopLocked() => LockStop;
}

/// <summary>A scene with a drive manager whose get-out action is bound to F.</summary>
internal sealed class DriveFixture : IDisposable
{
    public DriveFixture()
    {
        Host = new TestHost();
        var asset = new InputActionAsset("Driving");
        GetOut = asset.AddMap("Vehicle").AddAction("GetOut");
        GetOut.AddBinding("<Keyboard>/f");
        Manager = new SceneObject("Drive Manager").AddComponent<DrivableVehicleManager>(m => m.driveStopInput = InputActionReference.Create(GetOut));
        Manager.OnVehicleChanged += v => Changes.Add(v?.SceneObject.Name ?? "none");
    }

    public TestHost Host { get; }

    public InputAction GetOut { get; }

    public DrivableVehicleManager Manager { get; }

    /// <summary>Every vehicle change the manager reported, by vehicle name or "none".</summary>
    public List<string> Changes { get; } = new();

    public DrivableVehicle Vehicle(string name, bool driving = false, bool drivable = true) =>
        new SceneObject(name).AddComponent<DrivableVehicle>(v =>
        {
            v.isDriving = driving;
            v.isDrivable = drivable;
        });

    /// <summary>Presses and releases the get-out key, one frame each.</summary>
    public void PressGetOut()
    {
        InputSystem.Keyboard.SetKey(Key.F, true);
        Host.Step();
        InputSystem.Keyboard.SetKey(Key.F, false);
        Host.Step();
    }

    public static SceneObject Wall(Vector3 position)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>();
        return wall;
    }

    public void Dispose() => Host.Dispose();
}
