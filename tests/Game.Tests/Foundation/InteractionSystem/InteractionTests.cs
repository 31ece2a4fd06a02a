/*
 * Checks how interactors choose a target and how the resulting enter, stay, exit and use messages
 * reach handlers, listeners and triggers. An InteractableObjectData acts as a channel: its event
 * service passes messages on to whoever registered there. Tests build interactables on a channel,
 * attach a ChannelLog or callbacks, then move the target by hand through SetInteraction or by
 * stepping physics for the collision and raycast interactors. The order of the recorded messages
 * is the result under test, so handlers must be attached before the first pick.
 */
using System.Numerics;
using Orvanta.InteractionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Foundation.InteractionSystem;

/// <summary>Writes every message of a channel as "enter:A", "stay:A", "exit:A", "use:A".</summary>
internal sealed class ChannelLog : IInteractHandler, IInteractDetectionEnterHandler, IInteractDetectionStayHandler, IInteractDetectionExitHandler
{
    public List<string> Lines { get; } = new();

    public void OnInteract(IInteractor interactor, IInteractable interactable) => Lines.Add("use:" + interactable.SceneObject.Name);

    public void OnInteractDetectionEnter(IInteractor interactor, IInteractable interactable) => Lines.Add("enter:" + interactable.SceneObject.Name);

    public void OnInteractDetectionStay(IInteractor interactor, IInteractable interactable) => Lines.Add("stay:" + interactable.SceneObject.Name);

    public void OnInteractDetectionExit(IInteractor interactor, IInteractable interactable) => Lines.Add("exit:" + interactable.SceneObject.Name);

    public override string ToString() => string.Join(" ", Lines);
}

/// <summary>An interactor driven by hand: each word of a script is one pick.</summary>
internal sealed class HandInteractor : InteractorBase
{
}

public class InteractionTests
{
    /// <summary>
    /// Channel and usable flag are set in the configuration callback of AddComponent, so the
    /// component has them from the start. Without a position the object stands at the origin, which
    /// is enough for tests that pick by hand.
    /// </summary>
    private static InteractableObject Interactable(string name, InteractableObjectData channel, bool usable = true, Vector3? at = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at ?? Vector3.Zero;
        return obj.AddComponent<InteractableObject>(i =>
        {
            i.InteractableObjectData = channel;
            i.isInteractable = usable;
        });
    }

    /// <summary>
    /// Picking the same target again gives a stay, and another target gives the exit before the new
    /// enter. In "A !A A" the second pick finds A unusable and drops it, so the third is a fresh
    /// enter. X is never usable and leaves the log empty.
    /// </summary>
    [Theory]
    [InlineData("A A A", "enter:A stay:A stay:A")]
    [InlineData("A B", "enter:A exit:A enter:B")]
    [InlineData("A - A", "enter:A exit:A enter:A")]
    [InlineData("A !A A", "enter:A exit:A enter:A")]
    [InlineData("!A A", "enter:A")]
    [InlineData("!X !X", "")]
    public void The_pick_announces_enter_stay_and_exit(string picks, string expected)
    {
        using var host = new TestHost();
        var channel = new InteractableObjectData("Vehicles");
        var log = new ChannelLog();
        channel.GetEventService().RegisterHandler(log);
        var targets = new Dictionary<string, InteractableObject>
        {
            ["A"] = Interactable("A", channel),
            ["B"] = Interactable("B", channel),
            ["X"] = Interactable("X", channel, usable: false),
        };
        var interactor = new SceneObject("Player").AddComponent<HandInteractor>();

        foreach (var pick in picks.Split(' '))
        {
            // "!A": A stops being interactable and is picked again; "-": nothing under the ray.
            if (pick == "-")
            {
                interactor.SetInteraction(null);
                continue;
            }
            var name = pick.TrimStart('!');
            // The flag is set before the pick so that the pick already sees it. A word without "!"
            // also makes the target usable again, as the last word of "A !A A" needs.
            targets[name].SetInteractable(!pick.StartsWith('!'));
            interactor.SetInteraction(targets[name]);
        }

        Assert.Equal(expected, log.ToString());
        // The interactor holds a target exactly when the log's last message is not an exit. An
        // empty log means nothing was ever taken, so the expected value is then false.
        Assert.Equal(log.Lines.Count > 0 && !log.Lines[^1].StartsWith("exit"), interactor.HasInteraction);
    }

    [Theory]
    [InlineData(true, "enter:A exit:A", false)]
    [InlineData(false, "enter:A", true)]
    public void Disabling_an_interactor_drops_its_target_only_when_asked_to(bool resetWhenDisabled, string expected, bool stillTargeting)
    {
        using var host = new TestHost();
        var channel = new InteractableObjectData("Gates");
        var log = new ChannelLog();
        channel.GetEventService().RegisterHandler(log);
        var target = Interactable("A", channel);
        var interactor = new SceneObject("Player").AddComponent<HandInteractor>(i =>
        {
            i.resetWhenDisabled = resetWhenDisabled;
            // Switched off in both cases so that resetWhenDisabled is the one reset setting that
            // differs between them.
            i.resetWhenEnabled = false;
        });
        interactor.SetInteraction(target);

        interactor.Enabled = false;

        Assert.Equal(expected, log.ToString());
        // Without the reset the disabled interactor keeps its target and sends no exit, so code
        // that disables it has to reckon with a target still being held.
        Assert.Equal(stillTargeting, interactor.IsCurrentInteraction(target));
    }

    [Fact]
    public void Collision_interactor_keeps_the_first_arrival_until_it_leaves_and_ignores_other_channels()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var vehicles = new InteractableObjectData("Vehicles");
        var gates = new InteractableObjectData("Gates");
        var log = new ChannelLog();
        vehicles.GetEventService().RegisterHandler(log);
        // Both channels write to the same log, so a message for the gate would show up and break
        // the exact comparison at the end.
        gates.GetEventService().RegisterHandler(log);
        var player = new SceneObject("Player");
        player.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 1.5f;
            c.IsTrigger = true;
        });
        player.AddComponent<CollisionInteractor>(i => i.interactables = new[] { vehicles });

        // The gate stands inside the sphere of radius 1.5 from the beginning, but its channel is
        // not among the interactor's interactables.
        var gate = Interactable("Gate", gates, at: new Vector3(0f, 0f, 0.5f));
        gate.AddComponent<BoxCollider>();
        var a = Interactable("A", vehicles, at: new Vector3(30f, 0f, 0f));
        a.AddComponent<BoxCollider>();
        a.SceneObject.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var b = Interactable("B", vehicles, at: new Vector3(40f, 0f, 0f));
        b.AddComponent<BoxCollider>();
        b.SceneObject.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        host.Step(2);

        // A at x = 1 comes inside the radius and becomes the target, while B still waits far
        // outside at 40.
        a.Transform.Position = new Vector3(1f, 0f, 0f);
        host.Step();
        // B is now inside as well, yet A arrived first and stays the target, which gives the
        // single "stay:A" of this step.
        b.Transform.Position = new Vector3(-1f, 0f, 0f);
        host.Step();
        // When A leaves, the interactor turns to B in the same step, although B has not moved and
        // makes no new contact.
        a.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Step();

        Assert.Equal("enter:A stay:A exit:A enter:B", log.ToString());
    }

    [Fact]
    public void Raycast_interactor_targets_what_its_forward_ray_hits_within_reach()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var doors = new InteractableObjectData("Doors");
        var log = new ChannelLog();
        doors.GetEventService().RegisterHandler(log);
        var door = Interactable("Door", doors, at: new Vector3(0f, 0f, 3f));
        door.AddComponent<BoxCollider>();
        var player = new SceneObject("Player");
        // The player has a collider of its own, which must not stand in the way of finding the
        // door.
        player.AddComponent<CapsuleCollider>();
        var interactor = player.AddComponent<RaycastInteractor>(i =>
        {
            i.interactables = new[] { doors };
            // The door is centred at z = 3, out of reach for a distance of 2. Raising the distance
            // to 5 is then the only change before the enter.
            i.SetDistance(2f);
        });
        host.Step(2);
        Assert.Empty(log.Lines);

        interactor.SetDistance(5f);
        host.Step();
        // A quarter turn about the vertical axis points the forward ray away from the door, so the
        // target is lost without anything moving.
        player.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        host.Step();

        Assert.Equal("enter:Door exit:Door", log.ToString());
    }

    [Fact]
    public void Listeners_follow_their_own_interactable_or_the_whole_channel()
    {
        using var host = new TestHost();
        var channel = new InteractableObjectData("Vehicles");
        var a = Interactable("A", channel);
        var b = Interactable("B", channel);
        var calls = new List<string>();
        new SceneObject("OnlyA").AddComponent<InteractionListener>(l =>
        {
            l.sourceType = InteractableSourceType.SceneObject;
            l.interactableObject = a;
            l.onDetectionEnter = () => calls.Add("a-enter");
            // This callback must stay silent: it would reveal B's exit being delivered to a
            // listener that follows A.
            l.onDetectionExit = () => calls.Add("a-exit");
        });
        var all = new SceneObject("All").AddComponent<InteractionListener>(l =>
        {
            l.sourceType = InteractableSourceType.DataAsset;
            l.interactableObjectData = channel;
            l.onDetectionEnter = () => calls.Add("any-enter");
            l.onInteract = () => calls.Add("any-use");
        });
        var interactor = new SceneObject("Player").AddComponent<HandInteractor>();

        // The listener bound to A ignores this pick; the channel-wide one reports it and also the
        // use that follows.
        interactor.SetInteraction(b);
        channel.GetEventService().Interact(interactor, b);
        // A disabled listener must hear nothing more. If it still did, the next pick would add a
        // second "any-enter".
        all.Enabled = false;
        interactor.SetInteraction(a);

        Assert.Equal(new[] { "any-enter", "any-use", "a-enter" }, calls);
    }

    /// <summary>
    /// The trigger holds one interactor and interactable pair, taken from the channel's enter
    /// messages. The first Interact finds no pair and does nothing.
    /// </summary>
    [Fact]
    public void An_interact_trigger_keeps_its_pair_until_that_pair_exits()
    {
        using var host = new TestHost();
        var channel = new InteractableObjectData("Vehicles");
        var used = new List<string>();
        var a = Interactable("A", channel);
        a.onInteract = () => used.Add("A");
        var b = Interactable("B", channel);
        b.onInteract = () => used.Add("B");
        var trigger = new SceneObject("GetIn").AddComponent<InteractTrigger>(t => t.interactableObjectData = channel);
        var player = new SceneObject("Player").AddComponent<HandInteractor>();
        var other = new SceneObject("Other").AddComponent<HandInteractor>();

        trigger.Interact();
        other.SetInteraction(b);
        // The later enter replaces the pair of B, so the trigger now holds player and A.
        player.SetInteraction(a);
        // B's exit belongs to a pair the trigger no longer holds and must not clear A; the next
        // Interact therefore still uses A.
        other.SetInteraction(null);
        trigger.Interact();
        // Now the held pair itself exits, which empties the trigger, and the last Interact adds
        // nothing to the list.
        player.SetInteraction(null);
        trigger.Interact();

        Assert.Equal(new[] { "A" }, used);
        Assert.Null(trigger.interactable);
    }
}
