using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// A vehicle's fuel: the engine burns <see cref="ConsumptionPerKilowattHour"/> litres for every kilowatt hour it gives,
/// plus a little at idle, and gives no torque once the tank is empty.
/// </summary>
public sealed class FuelTank : Behaviour
{
    private float _amount = 50f;

    /// <summary>Litres the tank holds.</summary>
    public float Capacity { get; set; } = 50f;

    /// <summary>Litres in the tank; kept within 0..<see cref="Capacity"/>.</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = Math.Clamp(value, 0f, MathF.Max(Capacity, 0f));
    }

    /// <summary>Litres per kilowatt hour of work.</summary>
    public float ConsumptionPerKilowattHour { get; set; } = 0.3f;

    /// <summary>Litres per hour a running engine burns at idle.</summary>
    public float IdleConsumption { get; set; } = 0.8f;

    /// <summary>Whether the engine is being fed; a disabled tank never runs dry.</summary>
    public bool HasFuel => !Enabled || Amount > 0f;

    /// <summary>Fraction of the tank left, 0..1.</summary>
    public float Fraction => Capacity <= 0f ? 0f : Amount / Capacity;

    internal void Consume(float kilowatts, bool running, float deltaTime)
    {
        if (!Enabled || !running) return;
        Amount -= (MathF.Max(kilowatts, 0f) * ConsumptionPerKilowattHour + IdleConsumption) * deltaTime / 3600f;
    }
}
