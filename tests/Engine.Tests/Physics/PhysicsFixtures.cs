using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: ground, boxes, trigger volumes and a recorder of trigger calls.</summary>
internal static class PhysicsFixtures
{
    /// <summary>A host whose every frame is exactly one fixed step, so each Step() is one physics step.</summary>
    public static TestHost StepHost(Action<HostOptions>? configure = null) => new(configure) { FrameSeconds = 0.02f };

    public static SceneObject Ground(float size = 40f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static SceneObject Box(string name, Vector3 position, float size = 1f, bool dynamic = true)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(size));
        if (dynamic) box.AddComponent<Rigidbody>();
        return box;
    }

    public static SceneObject Trigger(string name, Vector3 position, Vector3 size)
    {
        var area = new SceneObject(name);
        area.Transform.Position = position;
        area.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        return area;
    }

    /// <summary>A kinematic ball moved by its transform: the simplest thing that enters and leaves triggers on cue.</summary>
    public static SceneObject Probe(string name, Vector3 position)
    {
        var probe = new SceneObject(name);
        probe.Transform.Position = position;
        probe.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
        probe.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        return probe;
    }
}

/// <summary>Records the trigger and collision calls its object receives, as "enter:Name", "exit:Name", "hit:Name".</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public List<Collision> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Calls.Add("enter:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Calls.Add("exit:" + other.Name);

    protected internal override void OnCollisionBegin(Collision collision)
    {
        Calls.Add("hit:" + collision.OtherCollider.Name);
        Collisions.Add(collision);
    }
}
