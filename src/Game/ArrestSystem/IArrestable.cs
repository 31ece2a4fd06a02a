using Orvanta.DetectorSystem;

namespace _Project.Scripts.ArrestSystem;

/// <summary>Something with an arrest meter from 0 to 1 that arresters fill; full means arrested.</summary>
public interface IArrestable : IDetectable
{
    event Action? OnArrested;

    float ArrestProgress { get; }

    void IncreaseArrest(float amount);

    void DecreaseArrest(float amount);
}
