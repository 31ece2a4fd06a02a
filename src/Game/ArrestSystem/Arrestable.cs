using Roadhaven.Engine.Core;

namespace _Project.Scripts.ArrestSystem;

/// <summary>An arrest meter on an object; reports the arrest once each time the meter fills.</summary>
public sealed class Arrestable : Behaviour, IArrestable
{
    public float ArrestProgress { get; private set; }

    public event Action? OnArrested;

    /// <summary>Nothing once arrested; otherwise fills within 0..1 and reports when it reaches 1.</summary>
    public void IncreaseArrest(float amount)
    {
        if (this.IsArrested()) return;
        ArrestProgress = GameMath.Clamp01(ArrestProgress + amount);
        if (this.IsArrested()) OnArrested?.Invoke();
    }

    /// <summary>Lowers the meter within 0..1; a meter lowered below full can fill and report again.</summary>
    public void DecreaseArrest(float amount) => ArrestProgress = GameMath.Clamp01(ArrestProgress - amount);
}
