using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// Engine, gearbox and the way to the wheels: the gearbox drives <see cref="DrivenOutput"/>, a wheel group or a
/// differential, which splits on through further differentials to wheel groups. Below the launch speed the clutch slips
/// so the engine keeps its revs; above it the engine turns with the driven wheels. An empty output drives nothing (a trailer).
/// </summary>
public sealed class Powertrain
{
    private const float RadiansToRpm = 60f / (MathF.PI * 2f);
    private readonly List<WheelController> _driven = new();

    public VehicleEngine Engine { get; } = new();

    public Transmission Transmission { get; } = new();

    /// <summary>The wheel groups; the vehicle reads its wheels from them when it wakes or on <see cref="VehicleController.RefreshWheels"/>.</summary>
    public List<WheelGroup> WheelGroups { get; set; } = new();

    public List<Differential> Differentials { get; set; } = new();

    /// <summary>The name of the wheel group or differential the gearbox drives.</summary>
    public string DrivenOutput { get; set; } = string.Empty;

    /// <summary>The engine speed the slipping clutch holds at full throttle from a standstill.</summary>
    public float LaunchRPM { get; set; } = 3500f;

    /// <summary>Every wheel of the groups, in group order.</summary>
    public IEnumerable<WheelController> Wheels => WheelGroups.SelectMany(g => g.Wheels).Distinct();

    /// <summary>The first wheel group of that name, or null.</summary>
    public WheelGroup? FindWheelGroup(string name)
    {
        foreach (var group in WheelGroups)
            if (group.Name == name) return group;
        return null;
    }

    /// <summary>The first differential of that name, or null.</summary>
    public Differential? FindDifferential(string name)
    {
        foreach (var differential in Differentials)
            if (differential.Name == name) return differential;
        return null;
    }

    /// <summary>The wheels the gearbox drives.</summary>
    public IReadOnlyList<WheelController> DrivenWheels
    {
        get
        {
            _driven.Clear();
            Collect(DrivenOutput, 0);
            return _driven;
        }
    }

    /// <summary>
    /// One step: engine speed from the driven wheels, the engine's torque through the gearbox, and each driven wheel's
    /// <see cref="WheelController.DriveTorque"/>. Without <paramref name="canDrive"/> (no fuel) the engine gives nothing.
    /// </summary>
    internal void Step(float throttle, float powerMultiplier, bool canDrive, float deltaTime)
    {
        var engine = Engine;
        var transmission = Transmission;
        transmission.Step(deltaTime);
        foreach (var group in WheelGroups)
            foreach (var wheel in group.Wheels)
                wheel.DriveTorque = 0f;
        if (throttle > 0.05f && !engine.IsRunning && engine.StartOnThrottle && canDrive) engine.Start();

        var driven = DrivenWheels;
        var ratio = transmission.CurrentRatio;
        // An empty tank stalls the engine.
        if (!canDrive) engine.Stop();
        if (driven.Count == 0 || ratio == 0f || !engine.IsRunning)
        {
            engine.FreeRev(throttle, deltaTime);
            return;
        }

        var wheelSpeed = 0f;
        foreach (var wheel in driven) wheelSpeed += wheel.AngularVelocity;
        wheelSpeed /= driven.Count;
        var coupledRpm = wheelSpeed * ratio * RadiansToRpm;
        var launchRpm = GameMath.Lerp(engine.IdleRPM, MathF.Max(LaunchRPM, engine.IdleRPM), throttle);
        var target = MathF.Min(MathF.Max(coupledRpm, launchRpm), engine.RevLimiterRPM * 1.05f);
        if (transmission.IsShifting)
        {
            // The clutch is open: the revs fall towards the new gear, and nothing reaches the wheels.
            engine.OutputRPM = GameMath.MoveTowards(engine.OutputRPM, target, engine.FreeRevRate * deltaTime);
            return;
        }
        engine.OutputRPM = target;
        engine.StepLimiter(deltaTime);
        transmission.AutoShift(engine.OutputRPM);

        var torque = engine.GetTorque(throttle, powerMultiplier);
        // No engine braking while the clutch slips or the wheels turn the engine backwards.
        if (torque < 0f && coupledRpm <= launchRpm) torque = 0f;
        Distribute(DrivenOutput, torque * ratio * transmission.Efficiency, 0);
    }

    private void Collect(string output, int depth)
    {
        if (depth > 16 || string.IsNullOrEmpty(output)) return;
        if (FindWheelGroup(output) is { } group)
        {
            foreach (var wheel in group.Wheels)
                if (!_driven.Contains(wheel)) _driven.Add(wheel);
        }
        else if (FindDifferential(output) is { } differential)
        {
            Collect(differential.OutputA, depth + 1);
            Collect(differential.OutputB, depth + 1);
        }
    }

    private void Distribute(string output, float torque, int depth)
    {
        if (depth > 16 || string.IsNullOrEmpty(output)) return;
        if (FindWheelGroup(output) is { } group)
        {
            var grounded = group.Wheels.Count(w => w.IsGrounded);
            foreach (var wheel in group.Wheels)
                if (grounded == 0 || wheel.IsGrounded)
                    wheel.DriveTorque += torque / (grounded == 0 ? group.Wheels.Count : grounded);
            return;
        }
        if (FindDifferential(output) is not { } differential) return;
        var shareB = GameMath.Clamp01(differential.BiasAB);
        var groundedA = HasGroundedWheel(differential.OutputA, depth + 1);
        var groundedB = HasGroundedWheel(differential.OutputB, depth + 1);
        if (groundedA && !groundedB) shareB = 0f;
        else if (groundedB && !groundedA) shareB = 1f;
        Distribute(differential.OutputA, torque * (1f - shareB), depth + 1);
        Distribute(differential.OutputB, torque * shareB, depth + 1);
    }

    private bool HasGroundedWheel(string output, int depth)
    {
        if (depth > 16 || string.IsNullOrEmpty(output)) return false;
        if (FindWheelGroup(output) is { } group) return group.Wheels.Any(w => w.IsGrounded);
        return FindDifferential(output) is { } differential
            && (HasGroundedWheel(differential.OutputA, depth + 1) || HasGroundedWheel(differential.OutputB, depth + 1));
    }
}
