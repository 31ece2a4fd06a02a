namespace Orvanta.Vehicle.DirtSystem;

/// <summary>A vehicle that carries dirt, from 0 (clean) to 1 (dirty).</summary>
public interface IDirtableVehicle
{
    event Action? OnDirtAmountChange;

    float GetDirtAmount();

    void SetDirtAmount(float amount);
}
