using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>
/// Forwards a detector's (or an area's) enter and exit events to its owner while the owner is enabled: the owner calls
/// <see cref="Bind"/> when enabled and <see cref="Unbind"/> when disabled, so a disabled owner gets no calls and a
/// re-enabled one is called once per event.
/// </summary>
public sealed class DetectorAreaBinding<T> where T : class, IDetectable
{
    private readonly Action<T> _enter;
    private readonly Action<T> _exit;
    private DetectorBase<T>? _bound;

    public DetectorAreaBinding(Action<T> enter, Action<T> exit)
    {
        _enter = enter;
        _exit = exit;
    }

    /// <summary>Listens to <paramref name="area"/> instead of any area listened to before; nothing for a missing or destroyed area.</summary>
    public void Bind(DetectorBase<T>? area)
    {
        Unbind();
        if (!area.Exists()) return;
        _bound = area;
        area.OnDetectionEnter += HandleEnter;
        area.OnDetectionExit += HandleExit;
    }

    /// <summary>Stops listening; nothing when not listening.</summary>
    public void Unbind()
    {
        if (_bound is null) return;
        _bound.OnDetectionEnter -= HandleEnter;
        _bound.OnDetectionExit -= HandleExit;
        _bound = null;
    }

    private void HandleEnter(T detectable) => _enter(detectable);

    private void HandleExit(T detectable) => _exit(detectable);
}
