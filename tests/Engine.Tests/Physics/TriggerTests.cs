/*
 * Checks when trigger volumes report a collider entering or leaving, and to which objects. The
 * tests place a trigger area, attach a ContactRecorder that keeps the calls as text such as
 * "enter:Probe", then move, disable or drop another object and step the host. Expected lists are
 * compared whole, so an extra or repeated call fails a test just as a missing one does. Transforms
 * are set directly, and the calls are expected only after the next step.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.SceneManagement;
using static Roadhaven.Engine.Tests.Physics.PhysicsFixtures;

namespace Roadhaven.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Well clear of the areas at the origin, which are 2 wide and so end at x 1.
    /// </summary>
    private static readonly Vector3 s_outside = new(10f, 0f, 0f);

    [Fact]
    public void Enter_comes_with_the_first_step_that_overlaps_and_exit_with_the_first_that_does_not()
    {
        using var host = StepHost();
        var area = Trigger("Area", Vector3.Zero, new Vector3(2f));
        var areaCalls = area.AddComponent<ContactRecorder>();
        var probe = Probe("Probe", s_outside);
        var probeCalls = probe.AddComponent<ContactRecorder>();
        host.Step(3);
        // These steps run with the probe outside, so the single enter that follows can only come
        // from the move.
        Assert.Empty(areaCalls.Calls);

        probe.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(new[] { "enter:Probe" }, areaCalls.Calls);
        Assert.Equal(new[] { "enter:Area" }, probeCalls.Calls);

        host.Step(5);
        // Staying inside adds nothing: the list still holds the one enter after five more steps.
        Assert.Single(areaCalls.Calls);

        probe.Transform.Position = s_outside;
        host.Step();
        Assert.Equal(new[] { "enter:Probe", "exit:Probe" }, areaCalls.Calls);
        Assert.Equal(new[] { "enter:Area", "exit:Area" }, probeCalls.Calls);
    }

    [Fact]
    public void Triggers_take_no_part_in_contacts_and_meet_each_other()
    {
        using var host = StepHost();
        Ground();
        // The area covers y 0 to 1, directly on the ground, so the falling box has to cross it
        // before it reaches the ground.
        var area = Trigger("Area", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var falling = Box("Falling", new Vector3(0f, 4f, 0f));
        // Only the collider becomes a trigger. The body stays dynamic and keeps falling, with
        // nothing to stop it.
        falling.GetComponent<BoxCollider>()!.IsTrigger = true;
        var calls = area.AddComponent<ContactRecorder>();

        host.Step(1.5f);

        Assert.True(falling.Transform.Position.Y < -1f, "a trigger box falls through the ground");
        // The ground touches the area from below but appears in no call; only the moving box does,
        // once in and once out.
        Assert.Equal(new[] { "enter:Falling", "exit:Falling" }, calls.Calls);
    }

    [Fact]
    public void Calls_reach_the_rigid_body_object_of_a_child_collider()
    {
        using var host = StepHost();
        Trigger("Area", Vector3.Zero, new Vector3(2f));
        var car = new SceneObject("Car");
        car.Transform.Position = s_outside;
        car.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var carCalls = car.AddComponent<ContactRecorder>();
        // The bumper has the collider but no body of its own, so its collider attaches to the body
        // on its parent.
        var bumper = new SceneObject("Bumper", car.Transform);
        bumper.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        var bumperCalls = bumper.AddComponent<ContactRecorder>();

        // Only the parent is moved; the bumper is carried into the area as its child.
        car.Transform.Position = Vector3.Zero;
        host.Step();

        // Both objects are told about the same contact: the one with the body and the one with the
        // collider.
        Assert.Equal(new[] { "enter:Area" }, carCalls.Calls);
        Assert.Equal(new[] { "enter:Area" }, bumperCalls.Calls);
        Assert.Same(car.GetComponent<Rigidbody>(), bumper.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// The ways to take a collider out of the simulation without moving it. The enum is public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Leaving
    {
        DisableCollider,
        DeactivateObject,
        DestroyObject,
    }

    [Theory]
    [InlineData(Leaving.DisableCollider)]
    [InlineData(Leaving.DeactivateObject)]
    [InlineData(Leaving.DestroyObject)]
    public void A_collider_that_leaves_by_disable_deactivate_or_destroy_leaves_silently_and_enters_afresh(Leaving how)
    {
        using var host = StepHost();
        var area = Trigger("Area", Vector3.Zero, new Vector3(2f));
        var calls = area.AddComponent<ContactRecorder>();
        var probe = Probe("Probe", Vector3.Zero);
        host.Step();
        Assert.Equal(new[] { "enter:Probe" }, calls.Calls);

        var collider = probe.GetComponent<SphereCollider>()!;
        // The probe stays at the origin throughout, so the area and the probe's place still
        // overlap after it has gone.
        switch (how)
        {
            case Leaving.DisableCollider: collider.Enabled = false; break;
            case Leaving.DeactivateObject: probe.SetActive(false); break;
            case Leaving.DestroyObject: EngineObject.Destroy(probe); break;
        }
        host.Step(3);
        // No exit is reported for a collider that went away, as opposed to one that moved out.
        Assert.Equal(new[] { "enter:Probe" }, calls.Calls);

        // A destroyed object cannot be brought back, so this case ends here.
        if (how == Leaving.DestroyObject) return;
        if (how == Leaving.DisableCollider) collider.Enabled = true;
        else probe.SetActive(true);
        host.Step();
        // The second enter shows that the earlier overlap was forgotten on leaving: had it been
        // kept, the collider would count as still inside and no new call would come.
        Assert.Equal(new[] { "enter:Probe", "enter:Probe" }, calls.Calls);
    }

    [Fact]
    public void The_layer_matrix_keeps_ignored_layers_out_of_triggers_and_contacts()
    {
        using var host = StepHost();
        Roadhaven.Engine.Physics.PhysicsWorld.IgnoreLayerCollision(3, 4);
        var ground = Ground();
        ground.Layer = 3;
        // The area covers y 1 to 3, in the path of the box that falls from y 4, so only the layer
        // rule can keep the list empty.
        var area = Trigger("Area", new Vector3(0f, 2f, 0f), new Vector3(2f));
        area.Layer = 3;
        var calls = area.AddComponent<ContactRecorder>();
        var ghost = Box("Ghost", new Vector3(0f, 4f, 0f));
        ghost.Layer = 4;

        host.Step(1.5f);

        Assert.Empty(calls.Calls);
        Assert.True(ghost.Transform.Position.Y < -1f);
        // Asked with the layers the other way round: the rule is set for the pair, not for one
        // direction.
        Assert.True(Roadhaven.Engine.Physics.PhysicsWorld.GetIgnoreLayerCollision(4, 3));
    }

    [Fact]
    public void A_scene_loaded_with_its_own_physics_scene_steps_apart_from_the_default()
    {
        // The scene has to be registered while the host starts, before it can be loaded by name.
        using var host = StepHost(o => o.RegisterContent = () => Scenes.Register("Lobby", 5, _ =>
        {
            Trigger("LobbyArea", Vector3.Zero, new Vector3(2f)).AddComponent<ContactRecorder>();
        }));
        var load = Scenes.LoadAsync("Lobby", LoadMode.Additive, ownPhysicsScene: true);
        // Loading is asynchronous and needs the host to run, so the area can be looked up only
        // after this.
        host.RunUntil(() => load.IsDone, 1f);
        var lobbyArea = SceneObject.Find("LobbyArea")!;
        // Made at the same coordinates as the lobby's area. The two overlap in space, and only
        // their separate physics scenes keep them from meeting.
        var probe = Probe("Probe", Vector3.Zero);

        host.Step(3);

        Assert.Empty(lobbyArea.GetComponent<ContactRecorder>()!.Calls);
        Assert.NotSame(Roadhaven.Engine.Physics.PhysicsWorld.DefaultScene, lobbyArea.GetComponent<BoxCollider>()!.PhysicsScene);
        Assert.Same(Roadhaven.Engine.Physics.PhysicsWorld.DefaultScene, probe.GetComponent<SphereCollider>()!.PhysicsScene);
    }
}
