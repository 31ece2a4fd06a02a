using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// Nitrous on a vehicle: while boost is asked with the throttle open and <see cref="Charge"/> is left, the engine's power
/// is multiplied by <see cref="PowerMultiplier"/> and the charge drains at one unit per second; when let go it refills at
/// <see cref="RechargeRate"/> up to <see cref="Capacity"/>.
/// </summary>
public sealed class NitrousModule : Behaviour
{
    private float _charge = 5f;
    private bool _waitForRelease;

    /// <summary>The most charge, in seconds of boost.</summary>
    public float Capacity { get; set; } = 5f;

    /// <summary>Seconds of boost left; kept within 0..<see cref="Capacity"/>.</summary>
    public float Charge
    {
        get => _charge;
        set => _charge = Math.Clamp(value, 0f, MathF.Max(Capacity, 0f));
    }

    /// <summary>How much the engine's power grows while boosting.</summary>
    public float PowerMultiplier { get; set; } = 1.5f;

    /// <summary>Seconds of charge regained per second while not boosting.</summary>
    public float RechargeRate { get; set; } = 0.1f;

    /// <summary>Whether the nitrous fired in the last step.</summary>
    public bool IsBoosting { get; private set; }

    /// <summary>One step; returns the power multiplier for the step.</summary>
    internal float Step(bool boost, float deltaTime)
    {
        // Once the charge runs out, the boost must be let go before it fires again.
        if (!boost) _waitForRelease = false;
        IsBoosting = Enabled && boost && !_waitForRelease && Charge > 0f;
        if (IsBoosting)
        {
            Charge -= deltaTime;
            _waitForRelease = Charge <= 0f;
        }
        else if (!boost)
        {
            Charge += RechargeRate * deltaTime;
        }
        return IsBoosting ? PowerMultiplier : 1f;
    }
}
