using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>Turns a detector's (or an area's) events into designer events while enabled; the object is not passed on.</summary>
public abstract class DetectorEventListenerT<T> : Behaviour where T : class, IDetectable
{
    /// <summary>A detector or an area; set in the editor.</summary>
    public DetectorBase<T>? detector;

    public Action? onEnter;

    public Action? onExit;

    private DetectorBase<T>? _subscribed;

    protected override void OnEnable()
    {
        _subscribed = detector;
        if (_subscribed is null) return;
        _subscribed.OnDetectionEnter += HandleEnter;
        _subscribed.OnDetectionExit += HandleExit;
    }

    protected override void OnDisable()
    {
        if (_subscribed is null) return;
        _subscribed.OnDetectionEnter -= HandleEnter;
        _subscribed.OnDetectionExit -= HandleExit;
        _subscribed = null;
    }

    private void HandleEnter(T detectable) => onEnter?.Invoke();

    private void HandleExit(T detectable) => onExit?.Invoke();
}
