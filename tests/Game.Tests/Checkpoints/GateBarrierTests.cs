/*
 * Plays the barrier on the test map through real input and physics. One test holds the throttle
 * key to drive through and watches the gate open and close by itself; the other leaves the car,
 * walks to the control box and works the gate by key. xUnit builds a new instance of the class per
 * test, so each test gets a freshly loaded scene.
 */
using System.Numerics;
using Orvanta.GateSystem;
using Orvanta.InteractionSystem;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Vehicles;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Checkpoints;

/// <summary>The test map's barrier across the north road, played headless with the player's car and character.</summary>
public sealed class GateBarrierTests : IDisposable
{
    private readonly TestHost _host = new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = VehicleTestMap.SceneName;
    });

    /// <summary>
    /// The keyboard is reached through a static, and a driving test can end with W held, so the key
    /// is released before the host goes.
    /// </summary>
    public void Dispose()
    {
        InputSystem.Keyboard.SetKey(Key.W, false);
        _host.Dispose();
    }

    [Fact]
    public void The_barrier_lifts_for_the_car_driving_up_and_comes_down_once_it_has_gone_through()
    {
        _host.Step(1.5f);
        var gate = EngineObject.FindFirst<Gate>()!;
        var arm = EngineObject.FindFirst<GateAnimator>()!;
        var body = DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponent<Rigidbody>()!;
        Assert.False(gate.IsOpened);

        // The condition also steers: W is held below a speed of 6 and released above it, which
        // keeps the approach slow while waiting for the gate.
        Assert.True(_host.RunUntil(() =>
        {
            InputSystem.Keyboard.SetKey(Key.W, body.Velocity.Length() < 6f);
            return gate.IsOpened;
        }, 10f), "the barrier did not lift as the car came");
        // Still well short of the arm: the trigger reaches out in front of it.
        Assert.True(body.Position.Z < gate.Transform.Position.Z - 3f, $"the barrier lifted only with the car at {body.Position}");
        _host.Step(1.5f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.999 allows about 5 degrees of difference.
        Assert.True(Quaternion.Dot(arm.Transform.LocalRotation, arm.OpenedStateRotation) > 0.999f, "the arm did not swing up");

        Assert.True(_host.RunUntil(() =>
        {
            InputSystem.Keyboard.SetKey(Key.W, body.Velocity.Length() < 6f);
            return !gate.IsOpened;
        }, 10f), "the barrier stayed up after the car had gone through");
        // The gate must close behind the car, at least 3 units past the arm, and not on top of it.
        Assert.True(body.Position.Z > gate.Transform.Position.Z + 3f, $"the barrier came down on the car at {body.Position}");
    }

    [Fact]
    public void On_foot_at_the_control_box_the_prompt_shows_and_F_opens_and_closes_the_barrier()
    {
        _host.Step(1.5f);
        var gate = EngineObject.FindFirst<Gate>()!;
        var controls = EngineObject.FindFirst<InteractableGate>()!;
        var prompt = EngineObject.FindAll<InteractionPrompt>().Single(p => p.SceneObject.Name == "Gate Prompt").prompt!;
        // The scene starts with the player in the car, so the first F gets out and makes the
        // walker available.
        Press(Key.F);
        Assert.False(DrivableVehicleManager.Instance!.IsDrivingAnyVehicle);
        var walker = EngineObject.FindFirst<CollisionInteractor>()!;
        Assert.False(prompt.ActiveInHierarchy);

        // Keeps the walker's own height, as the control box may sit at another one.
        walker.Transform.Position = controls.Transform.Position with { Y = walker.Transform.Position.Y };
        _host.Step(0.5f);
        Assert.True(prompt.ActiveInHierarchy, "no prompt at the control box");
        Assert.Equal("F: open or close the gate", prompt.GetComponentInChildren<Label>()!.Text);
        Press(Key.F);
        Assert.True(gate.IsOpened);
        Press(Key.F);
        Assert.False(gate.IsOpened);
        // F works the barrier and does not get into a car.
        Assert.False(DrivableVehicleManager.Instance.IsDrivingAnyVehicle);
    }

    /// <summary>
    /// One frame down and one frame up, so a following press of the same key counts as a new one.
    /// </summary>
    private void Press(Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        _host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        _host.Step();
    }
}
