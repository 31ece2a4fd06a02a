/*
 * Tests a gate from three sides: a trigger area that opens it for visitors, direct and interactive
 * toggling, and the animator that swings its arm. The trigger test runs short scripts that move
 * visitors in and out of a box and writes the gate's events and state into one log. The toggling
 * test compares a similar log, while the animator test compares rotations after a number of
 * frames. Visitors are parked well away from the box, so only a script's moves can cause an entry.
 */
using System.Globalization;
using System.Numerics;
using Orvanta.GateSystem;
using Orvanta.InteractionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.GateSystem;

public sealed class GateTests
{
    /// <summary>
    /// A gate with its trigger box at the origin, and visitors: "A" and "B" detectable, "N" not, "W" detectable with two
    /// colliders, the second 0.9 m along x. Script words, one frame each: "in:X", "out:X", "at:X:x" (moves X to x on the x
    /// axis), "wait", "is" (logs whether the gate is "opened" or "closed"). The log reads "open is:opened close ...".
    /// </summary>
    [Theory]
    [InlineData("in:A out:A", "open close")]
    [InlineData("in:A in:B out:A is out:B", "open is:opened close")]
    [InlineData("in:A in:B out:B out:A in:B out:B", "open close open close")]
    [InlineData("in:N wait out:N", "")]
    [InlineData("in:N in:A out:A out:N", "open close")]
    [InlineData("in:W is at:W:-1.5 is wait out:W is", "open is:opened is:opened close is:closed")]
    public void The_trigger_holds_the_gate_open_from_the_first_detectable_entry_to_the_last_exit(string script, string expected)
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var area = new SceneObject("Gate trigger");
        area.AddComponent<BoxCollider>(c =>
        {
            // The box reaches 1 m from the origin. With W at -1.5 its first collider is outside,
            // but the second sits at -1.5 + 0.9 = -0.6, still inside, so the gate must stay open.
            c.Size = new Vector3(2f);
            c.IsTrigger = true;
        });
        var gate = area.AddComponent<Gate>();
        var detector = area.AddComponent<GateDetector>();
        // Connects the detector to the gate, so both have to exist before this callback assigns
        // them.
        area.AddComponent<AutomaticGateTrigger>(t =>
        {
            t.gate = gate;
            t.detector = detector;
        });
        var log = new List<string>();
        gate.onOpen += () => log.Add("open");
        gate.onClose += () => log.Add("close");
        var visitors = new Dictionary<string, SceneObject>
        {
            ["A"] = Visitor("A", true, 0),
            ["B"] = Visitor("B", true, 1),
            ["N"] = Visitor("N", false, 2),
            ["W"] = Visitor("W", true, 3, new Vector3(0.9f, 0f, 0f)),
        };

        foreach (var word in script.Split(' '))
        {
            var parts = word.Split(':');
            if (parts[0] == "in") visitors[parts[1]].Transform.Position = Vector3.Zero;
            // The letter picks the parking place: A gives slot 10 and W gives slot 32, clear of
            // the starting slots 0 to 3.
            if (parts[0] == "out") visitors[parts[1]].Transform.Position = Parking(parts[1][0] - 'A' + 10);
            if (parts[0] == "at") visitors[parts[1]].Transform.Position = new Vector3(float.Parse(parts[2], CultureInfo.InvariantCulture), 0f, 0f);
            // The frame runs after the move and before the state is logged, so an "is" word
            // reports the gate one frame after the previous move's own frame.
            host.Step();
            if (parts[0] == "is") log.Add(gate.IsOpened ? "is:opened" : "is:closed");
        }

        Assert.Equal(expected, string.Join(" ", log));
        // Every script ends with all visitors outside, so the gate has to be closed, also where it
        // never opened.
        Assert.False(gate.IsOpened);
    }

    [Fact]
    public void Open_on_an_open_gate_raises_nothing_and_interacting_toggles_it()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Gate");
        var gate = obj.AddComponent<Gate>();
        var interactable = obj.AddComponent<InteractableGate>(i => i.Gate = gate);
        var log = new List<string>();
        gate.onOpen += () => log.Add("open");
        gate.onClose += () => log.Add("close");

        gate.Open();
        // Repeating Open or Close raises no event, so these four calls log only "open close". The
        // three interactions then toggle from closed and leave the gate open.
        gate.Open();
        gate.Close();
        gate.Close();
        Assert.True(interactable.IsInteractable());
        interactable.Interact(null!);
        interactable.Interact(null!);
        interactable.Interact(null!);

        Assert.Equal("open close open close open", string.Join(" ", log));
        Assert.True(gate.IsOpened);
    }

    [Fact]
    public void The_animator_swings_open_about_several_axes_and_back_to_the_rotation_it_woke_with()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        // The arm wakes turned by 30 degrees, so closing to a zero rotation would fail the test.
        var woke = Rotations.FromEuler(0f, 30f, 0f);
        var gate = new SceneObject("Gate").AddComponent<Gate>();
        var arm = new SceneObject("Arm");
        arm.Transform.LocalRotation = woke;
        var animator = arm.AddComponent<GateAnimator>(a =>
        {
            a.gate = gate;
            a.rotateAmount = new Vector3(90f, 45f, 0f);
            a.rotateSpeed = 180f;
        });
        host.Step();

        gate.Open();
        host.Step(80);
        // The swing is applied within the woken rotation. Quaternion products depend on their
        // order, so swapping the factors would describe a different pose.
        AssertSameRotation(woke * Rotations.FromEuler(90f, 45f, 0f), arm.Transform.LocalRotation);

        gate.Close();
        // Reverses the gate after 10 frames and again after 2, then lets it settle for 80 frames
        // of 0.02 seconds. Interrupted swings must not shift the closed pose.
        host.Step(10);
        gate.Open();
        host.Step(2);
        gate.Close();
        host.Step(80);
        AssertSameRotation(woke, arm.Transform.LocalRotation);
        AssertSameRotation(woke, animator.ClosedStateRotation);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit of
    /// 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"Expected {expected}, was {actual}.");

    /// <summary>
    /// The body is kinematic, so a visitor moves only when the script sets its position. Even N
    /// gets a DetectableByGate, which tests the flag and not a missing component.
    /// </summary>
    private static SceneObject Visitor(string name, bool detectable, int index, params Vector3[] extraColliders)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = Parking(index);
        obj.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        obj.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        foreach (var center in extraColliders)
            obj.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 0.2f;
                c.Center = center;
            });
        obj.AddComponent<DetectableByGate>(d => d.isDetectable = detectable);
        return obj;
    }

    /// <summary>
    /// Slots are 3 m apart, more than the 1.1 m that W's second collider reaches from its centre,
    /// so parked visitors do not overlap.
    /// </summary>
    private static Vector3 Parking(int index) => new(20f + index * 3f, 0f, 0f);
}
