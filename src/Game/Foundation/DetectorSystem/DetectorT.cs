using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;

namespace Orvanta.DetectorSystem;

/// <summary>
/// A trigger detector: keeps the objects of capability <typeparamref name="T"/> inside its object's trigger in two
/// lists, the allowed ones (active, with enter and exit events) and the refused ones (inactive), and evaluates both
/// every frame. An object with several colliders inside counts once and leaves with its last collider. While the
/// detector is disabled it admits nothing but keeps track of what is inside, and admits that when enabled again.
/// </summary>
public abstract class DetectorT<T> : DetectorBase<T> where T : class, IDetectable
{
    private sealed class Occupant(T detectable)
    {
        public T Detectable { get; } = detectable;

        public List<Collider> Colliders { get; } = new(1);
    }

    protected readonly List<T> activeDetections = new();
    protected readonly List<T> inactiveDetections = new();
    protected IDetectorModule[] detectorModules = Array.Empty<IDetectorModule>();

    private readonly List<Occupant> _occupants = new();

    protected int activeDetectionCount { get; private set; }

    protected int inactiveDetectionCount { get; private set; }

    public int DetectionCount => activeDetectionCount;

    /// <summary>The i-th active object, in the order they became active.</summary>
    public T GetDetection(int i) => activeDetections[i];

    public bool HasDetection() => activeDetectionCount > 0;

    public bool IsDetected(T detectable) => IndexOf(activeDetections, detectable) >= 0;

    /// <summary>Whether the object is admitted: every module in order, the first refusal wins.</summary>
    public virtual bool IsAllowed(T detectable)
    {
        foreach (var module in detectorModules)
            if (!module.IsAllowed(detectable))
                return false;
        return true;
    }

    protected override void OnWake() => detectorModules = GetComponents<IDetectorModule>();

    protected override void OnEnable()
    {
        // Objects that came in while the detector was off are already inside: admit them now.
        DropCollidersThatLeft();
        foreach (var occupant in _occupants.ToArray())
            if (occupant.Detectable.Exists())
                Admit(occupant.Detectable);
    }

    protected override void OnFrame()
    {
        DropCollidersThatLeft();

        for (var i = 0; i < inactiveDetectionCount;)
        {
            var detectable = inactiveDetections[i];
            if (!detectable.IsActiveAndEnabled())
            {
                RemoveInactive(detectable);
            }
            else if (IsAllowed(detectable))
            {
                RemoveInactive(detectable);
                AddActive(detectable);
            }
            else
            {
                i++;
            }
        }

        for (var i = 0; i < activeDetectionCount;)
        {
            var detectable = activeDetections[i];
            if (!detectable.IsActiveAndEnabled())
            {
                RemoveActive(detectable);
            }
            else if (!IsAllowed(detectable))
            {
                RemoveActive(detectable);
                AddInactive(detectable);
            }
            else
            {
                i++;
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var detectable = other.SceneObject.GetComponent<T>();
        if (detectable is null) return;
        var occupant = FindOccupant(detectable);
        if (occupant is null)
        {
            occupant = new Occupant(detectable);
            _occupants.Add(occupant);
        }
        if (occupant.Colliders.Contains(other)) return;
        occupant.Colliders.Add(other);
        if (occupant.Colliders.Count > 1 || !IsActiveAndEnabled) return;
        Admit(detectable);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var occupant = FindOccupantOf(other);
        if (occupant is null) return;
        occupant.Colliders.Remove(other);
        if (occupant.Colliders.Count > 0) return;
        Leave(occupant);
    }

    protected sealed override void OnDisable()
    {
        while (activeDetectionCount > 0)
        {
            var first = activeDetections[0];
            RemoveActive(first);
            RemoveInactive(first);
        }
        while (inactiveDetectionCount > 0) RemoveInactive(inactiveDetections[0]);
    }

    protected override void OnDestroyed() => _occupants.Clear();

    protected virtual void OnAddActiveDetection(T detectable) { }

    protected virtual void OnAddInactiveDetection(T detectable) { }

    protected virtual void OnRemoveActiveDetection(T detectable) { }

    protected virtual void OnRemoveInactiveDetection(T detectable) { }

    private void Admit(T detectable)
    {
        if (IsAllowed(detectable)) AddActive(detectable);
        else AddInactive(detectable);
    }

    private void Leave(Occupant occupant)
    {
        _occupants.Remove(occupant);
        RemoveActive(occupant.Detectable);
        RemoveInactive(occupant.Detectable);
    }

    /// <summary>
    /// A collider that was disabled, deactivated or destroyed leaves its triggers without a call; an object whose last
    /// collider went that way is no longer inside.
    /// </summary>
    private void DropCollidersThatLeft()
    {
        for (var i = _occupants.Count - 1; i >= 0; i--)
        {
            if (i >= _occupants.Count) continue;
            var occupant = _occupants[i];
            if (!occupant.Detectable.Exists())
            {
                // Gone objects still in a list leave through the per-frame passes, which raise their exit.
                _occupants.RemoveAt(i);
                continue;
            }
            occupant.Colliders.RemoveAll(static c => !c.IsActiveAndEnabled);
            if (occupant.Colliders.Count == 0) Leave(occupant);
        }
    }

    private void AddActive(T detectable)
    {
        if (IndexOf(activeDetections, detectable) >= 0) return;
        activeDetectionCount++;
        activeDetections.Add(detectable);
        InvokeDetectionEnter(detectable);
        OnAddActiveDetection(detectable);
    }

    private void AddInactive(T detectable)
    {
        if (IndexOf(inactiveDetections, detectable) >= 0) return;
        inactiveDetectionCount++;
        inactiveDetections.Add(detectable);
        OnAddInactiveDetection(detectable);
    }

    private void RemoveActive(T detectable)
    {
        var index = IndexOf(activeDetections, detectable);
        if (index < 0) return;
        activeDetections.RemoveAt(index);
        activeDetectionCount--;
        InvokeDetectionExit(detectable);
        OnRemoveActiveDetection(detectable);
    }

    private void RemoveInactive(T detectable)
    {
        var index = IndexOf(inactiveDetections, detectable);
        if (index < 0) return;
        inactiveDetections.RemoveAt(index);
        inactiveDetectionCount--;
        OnRemoveInactiveDetection(detectable);
    }

    private Occupant? FindOccupant(T detectable)
    {
        foreach (var occupant in _occupants)
            if (ReferenceEquals(occupant.Detectable, detectable))
                return occupant;
        return null;
    }

    private Occupant? FindOccupantOf(Collider collider)
    {
        foreach (var occupant in _occupants)
            if (occupant.Colliders.Contains(collider))
                return occupant;
        return null;
    }

    private static int IndexOf(List<T> list, T detectable)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], detectable))
                return i;
        return -1;
    }
}
