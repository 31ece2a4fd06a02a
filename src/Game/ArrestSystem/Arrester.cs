using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace _Project.Scripts.ArrestSystem;

/// <summary>Fills the arrest meter of everything inside its area, at <see cref="arrestSpeed"/> per second; leaving does not lower it.</summary>
public sealed class Arrester : Behaviour
{
    /// <summary>Progress per second; at 1 an object is arrested after one second inside.</summary>
    public float arrestSpeed = 1f;

    /// <summary>The detector on the area; set in the editor.</summary>
    public ArrestableDetector? detector;

    private readonly List<IArrestable> _arrestables = new();
    private readonly DetectorAreaBinding<IArrestable> _binding;

    public Arrester() => _binding = new(OnObjectEnter, OnObjectExit);

    /// <summary>The objects inside, in the order they came.</summary>
    public IReadOnlyList<IArrestable> Arrestables => _arrestables;

    protected override void OnEnable() => _binding.Bind(detector);

    protected override void OnDisable() => _binding.Unbind();

    protected override void OnFrame()
    {
        var amount = arrestSpeed * Time.DeltaTime;
        // A handler of the arrest may move objects in or out; go over the objects as they were at the frame's start.
        foreach (var arrestable in _arrestables.ToArray())
            if (arrestable.Exists())
                arrestable.IncreaseArrest(amount);
    }

    private void OnObjectEnter(IArrestable arrestable)
    {
        if (!_arrestables.Contains(arrestable)) _arrestables.Add(arrestable);
    }

    private void OnObjectExit(IArrestable arrestable) => _arrestables.Remove(arrestable);
}
