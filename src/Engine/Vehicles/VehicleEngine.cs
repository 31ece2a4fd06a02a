using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// A vehicle's engine: <see cref="MaxPower"/> in kilowatts scales the <see cref="TorqueCurve"/> so that the most power over
/// the speed range is exactly that figure. A rev limiter cuts torque for a moment at <see cref="RevLimiterRPM"/>;
/// with the throttle closed the engine brakes. A stopped engine gives no torque and runs down to 0 rpm.
/// </summary>
public sealed class VehicleEngine
{
    private const float RpmToRadians = MathF.PI * 2f / 60f;
    private float _limiterCut;
    private (float Power, float MaxPowerRpm, float IdleRpm, float LimiterRpm, TorqueCurve? Curve) _peakKey;
    private float _peakTorque;

    /// <summary>The most power the engine gives, in kilowatts.</summary>
    public float MaxPower { get; set; } = 150f;

    /// <summary>The engine speed of the most power.</summary>
    public float MaxPowerRPM { get; set; } = 6000f;

    /// <summary>The lowest speed of a running engine.</summary>
    public float IdleRPM { get; set; } = 850f;

    /// <summary>The speed above which the limiter cuts the torque.</summary>
    public float RevLimiterRPM { get; set; } = 6800f;

    /// <summary>Seconds the limiter keeps the torque cut once it trips.</summary>
    public float RevLimiterCutoff { get; set; } = 0.08f;

    public TorqueCurve TorqueCurve { get; set; } = TorqueCurve.Petrol;

    /// <summary>The engine's braking torque with the throttle closed, as a fraction of the peak torque at the limiter speed.</summary>
    public float EngineBraking { get; set; } = 0.15f;

    /// <summary>How fast the free-revving engine changes speed, in rpm per second at full throttle.</summary>
    public float FreeRevRate { get; set; } = 9000f;

    /// <summary>Whether a throttle input starts a stopped engine.</summary>
    public bool StartOnThrottle { get; set; } = true;

    /// <summary>Whether the engine runs; a new engine runs.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>The engine's speed in revolutions per minute.</summary>
    public float OutputRPM { get; internal set; }

    /// <summary>Whether the limiter is cutting torque now.</summary>
    public bool IsLimiting => _limiterCut > 0f;

    /// <summary>The torque at the peak of the curve, in newton metres.</summary>
    public float PeakTorque
    {
        get
        {
            var key = (MaxPower, MaxPowerRPM, IdleRPM, RevLimiterRPM, TorqueCurve);
            if (key != _peakKey)
            {
                _peakKey = key;
                _peakTorque = ComputePeakTorque();
            }
            return _peakTorque;
        }
    }

    /// <summary>Raised when the engine starts or stops, with the new running state.</summary>
    public event Action<bool>? RunningChanged;

    /// <summary>Starts a stopped engine at idle; raises <see cref="RunningChanged"/>.</summary>
    public void Start()
    {
        if (IsRunning) return;
        IsRunning = true;
        OutputRPM = MathF.Max(OutputRPM, IdleRPM);
        RunningChanged?.Invoke(true);
    }

    /// <summary>Stops the engine: no torque, and the revs run down; raises <see cref="RunningChanged"/>.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        RunningChanged?.Invoke(false);
    }

    /// <summary>The power at an engine speed with the throttle wide open, in kilowatts.</summary>
    public float GetPower(float rpm) => PeakTorque * TorqueCurve.Evaluate(rpm / MaxPowerRPM) * rpm * RpmToRadians / 1000f;

    /// <summary>
    /// The torque the engine gives at its current speed for a throttle of 0..1, in newton metres, times
    /// <paramref name="powerMultiplier"/> (nitrous); negative when it brakes. Zero while stopped or cut by the limiter.
    /// </summary>
    public float GetTorque(float throttle, float powerMultiplier = 1f)
    {
        if (!IsRunning || IsLimiting) return 0f;
        throttle = GameMath.Clamp01(throttle);
        var drive = PeakTorque * TorqueCurve.Evaluate(OutputRPM / MaxPowerRPM) * throttle * powerMultiplier;
        var braking = PeakTorque * EngineBraking * (1f - throttle) * GameMath.Clamp01((OutputRPM - IdleRPM) / (RevLimiterRPM - IdleRPM));
        return drive - braking;
    }

    /// <summary>Advances the limiter; trips it when the engine speed is at or above the limiter speed.</summary>
    internal void StepLimiter(float deltaTime)
    {
        if (_limiterCut > 0f) _limiterCut = MathF.Max(0f, _limiterCut - deltaTime);
        else if (OutputRPM >= RevLimiterRPM) _limiterCut = RevLimiterCutoff;
    }

    /// <summary>Moves the engine speed of a declutched engine towards what the throttle asks.</summary>
    internal void FreeRev(float throttle, float deltaTime)
    {
        var target = IsRunning ? GameMath.Lerp(IdleRPM, RevLimiterRPM, throttle) : 0f;
        OutputRPM = GameMath.MoveTowards(OutputRPM, target, FreeRevRate * deltaTime);
    }

    private float ComputePeakTorque()
    {
        var best = 0f;
        const int samples = 64;
        for (var i = 0; i <= samples; i++)
        {
            var rpm = GameMath.LerpUnclamped(IdleRPM, RevLimiterRPM, i / (float)samples);
            best = MathF.Max(best, TorqueCurve.Evaluate(rpm / MaxPowerRPM) * rpm * RpmToRadians);
        }
        return best <= 0f ? 0f : MaxPower * 1000f / best;
    }
}
