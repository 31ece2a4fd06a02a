using System.Numerics;
using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Foundation.DetectorSystem;

/// <summary>Something a detector can find; <see cref="Allowed"/> stands for game state such as "is being driven".</summary>
public interface IVisitor : IDetectable
{
    bool Allowed { get; }
}

public sealed class Visitor : Behaviour, IVisitor
{
    public bool Allowed { get; set; } = true;
}

public sealed class VisitorDetector : DetectorT<IVisitor>
{
    public override bool IsAllowed(IVisitor detectable) => detectable.Allowed && base.IsAllowed(detectable);

    public int ActiveCount => activeDetectionCount;

    public int InactiveCount => inactiveDetectionCount;
}

public sealed class VisitorArea : DetectorAreaT<IVisitor>
{
}

public sealed class VisitorListener : DetectorEventListenerT<IVisitor>
{
}

/// <summary>
/// A trigger box at the origin with a detector, and visitors that stand far away until moved inside.
/// Every frame is one physics step; <see cref="Log"/> reads like "2:+A 4:-A" (frame number, enter or exit, name).
/// </summary>
public sealed class DetectorFixture : IDisposable
{
    public static readonly Vector3 Inside = Vector3.Zero;

    public DetectorFixture()
    {
        Host = new TestHost { FrameSeconds = 0.02f };
        Area = new SceneObject("Area");
        Area.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f);
            c.IsTrigger = true;
        });
        Detector = Area.AddComponent<VisitorDetector>();
        Detector.OnDetectionEnter += v => Events.Add($"{Frame}:+{NameOf(v)}");
        Detector.OnDetectionExit += v => Events.Add($"{Frame}:-{NameOf(v)}");
    }

    public TestHost Host { get; }

    public SceneObject Area { get; }

    public VisitorDetector Detector { get; }

    public List<string> Events { get; } = new();

    public Dictionary<string, Visitor> Visitors { get; } = new();

    public int Frame { get; private set; }

    public string Log => string.Join(" ", Events);

    /// <summary>A kinematic visitor parked far from the area; extra collider centres give it several colliders.</summary>
    public Visitor AddVisitor(string name, params Vector3[] extraColliders)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = Parking(Visitors.Count);
        obj.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        obj.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        foreach (var center in extraColliders)
            obj.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 0.2f;
                c.Center = center;
            });
        var visitor = obj.AddComponent<Visitor>();
        Visitors[name] = visitor;
        return visitor;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame++;
            Host.Step();
        }
    }

    /// <summary>
    /// Runs a script of words, one frame after each: "in:A" moves A to the area, "out:A" parks it, "at:A:z" puts it at z,
    /// "allow:A" / "refuse:A", "destroy:A", "hide:A" deactivates its object, "show:A", "off" / "on" switch the
    /// detector, "wait" does nothing.
    /// </summary>
    public void Run(string script)
    {
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            Visitor V() => Visitors[parts[1]];
            // Changes made between frames count as the coming frame's.
            Frame++;
            switch (parts[0])
            {
                case "in": V().Transform.Position = Inside; break;
                case "out": V().Transform.Position = Parking(0) + new Vector3(0f, 0f, Visitors.Count * 3f); break;
                case "at": V().Transform.Position = new Vector3(0f, 0f, float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "allow": V().Allowed = true; break;
                case "refuse": V().Allowed = false; break;
                case "destroy": EngineObject.Destroy(V().SceneObject); break;
                case "hide": V().SceneObject.SetActive(false); break;
                case "show": V().SceneObject.SetActive(true); break;
                case "off": Detector.Enabled = false; break;
                case "on": Detector.Enabled = true; break;
                case "wait": break;
                default: throw new ArgumentException($"Unknown script word {word}.");
            }
            Host.Step();
        }
    }

    private string NameOf(IVisitor visitor) => Visitors.First(p => ReferenceEquals(p.Value, visitor)).Key;

    private static Vector3 Parking(int index) => new(20f + index * 3f, 0f, 0f);

    public void Dispose() => Host.Dispose();
}
