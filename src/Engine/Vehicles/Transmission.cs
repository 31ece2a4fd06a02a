namespace Roadhaven.Engine.Vehicles;

/// <summary>Who changes the forward gears.</summary>
public enum TransmissionType
{
    /// <summary>The driver shifts with <see cref="VehicleInput.ShiftUp"/> and <see cref="VehicleInput.ShiftDown"/>.</summary>
    Manual,
    /// <summary>The gearbox shifts up and down by engine speed.</summary>
    Automatic,
}

/// <summary>How the gearbox moves between drive, neutral and reverse.</summary>
public enum DnrShiftMode
{
    /// <summary>At a standstill, holding the brake engages reverse and the throttle engages first gear.</summary>
    Automatic,
    /// <summary>Only <see cref="Transmission.ShiftInto"/> (or a manual shift) leaves the current direction.</summary>
    RequireShiftInput,
}

/// <summary>
/// A gearbox: forward and reverse ratios, a final drive, shifts that cut the drive for <see cref="ShiftDuration"/>,
/// automatic or manual forward shifting and automatic or explicit changes between drive, neutral and reverse.
/// Gears are numbered 1.. forward, 0 for neutral and −1.. for reverse.
/// </summary>
public sealed class Transmission
{
    private float _shiftTimer;
    private float _reverseRequestTime;
    private bool _awaitBrakeRelease;

    /// <summary>The forward ratios, first gear first; replace the list to change the gearing.</summary>
    public List<float> ForwardGears { get; set; } = new() { 3.5f, 2.2f, 1.55f, 1.2f, 1f, 0.85f };

    /// <summary>The reverse ratios as positive numbers.</summary>
    public List<float> ReverseGears { get; set; } = new() { 3.3f };

    /// <summary>The ratio of the final drive, applied after every gear.</summary>
    public float FinalGearRatio { get; set; } = 3.9f;

    /// <summary>Seconds a shift cuts the drive.</summary>
    public float ShiftDuration { get; set; } = 0.2f;

    /// <summary>The share of engine torque that reaches the wheels.</summary>
    public float Efficiency { get; set; } = 0.92f;

    /// <summary>Who changes the forward gears.</summary>
    public TransmissionType TransmissionType { get; set; } = TransmissionType.Automatic;

    /// <summary>How the box moves between drive, neutral and reverse.</summary>
    public DnrShiftMode DnrShiftMode { get; set; } = DnrShiftMode.Automatic;

    /// <summary>The engine speed at which the automatic gearbox shifts up.</summary>
    public float UpshiftRPM { get; set; } = 6300f;

    /// <summary>The engine speed below which the automatic gearbox shifts down.</summary>
    public float DownshiftRPM { get; set; } = 3200f;

    /// <summary>Speed in m/s under which the vehicle counts as standing for drive and reverse changes.</summary>
    public float StandstillSpeed { get; set; } = 0.8f;

    /// <summary>Seconds the brake must be held at a standstill before reverse engages.</summary>
    public float ReverseHoldTime { get; set; } = 0.25f;

    /// <summary>The current gear: negative for reverse, 0 for neutral.</summary>
    public int Gear { get; private set; }

    /// <summary>Whether a shift is cutting the drive now.</summary>
    public bool IsShifting => _shiftTimer > 0f;

    /// <summary>Raised after the gear changed, with the new gear.</summary>
    public event Action<int>? GearChanged;

    /// <summary>The overall ratio of the current gear with the final drive; negative in reverse, 0 in neutral.</summary>
    public float CurrentRatio => GetRatio(Gear);

    /// <summary>The overall ratio of a gear with the final drive; 0 for neutral or a gear the box does not have.</summary>
    public float GetRatio(int gear)
    {
        if (gear > 0 && gear <= ForwardGears.Count) return ForwardGears[gear - 1] * FinalGearRatio;
        if (gear < 0 && -gear <= ReverseGears.Count) return -ReverseGears[-gear - 1] * FinalGearRatio;
        return 0f;
    }

    /// <summary>Shifts into a gear, clamped to the gears the box has; the drive is cut for <see cref="ShiftDuration"/>.</summary>
    public void ShiftInto(int gear)
    {
        gear = Math.Clamp(gear, -ReverseGears.Count, ForwardGears.Count);
        if (gear == Gear) return;
        Gear = gear;
        _shiftTimer = ShiftDuration;
        GearChanged?.Invoke(gear);
    }

    /// <summary>One gear up; from reverse through neutral.</summary>
    public void ShiftUp() => ShiftInto(Gear + 1);

    /// <summary>One gear down; from first through neutral into reverse.</summary>
    public void ShiftDown() => ShiftInto(Gear - 1);

    internal void Step(float deltaTime) => _shiftTimer = MathF.Max(0f, _shiftTimer - deltaTime);

    /// <summary>Automatic forward shifting by engine speed; never across neutral.</summary>
    internal void AutoShift(float engineRpm)
    {
        if (TransmissionType != TransmissionType.Automatic || IsShifting || Gear <= 0) return;
        if (engineRpm >= UpshiftRPM && Gear < ForwardGears.Count)
        {
            ShiftInto(Gear + 1);
        }
        else if (engineRpm < DownshiftRPM && Gear > 1)
        {
            // Only when the lower gear keeps clear of the upshift point, so the box does not hunt.
            var lowerRpm = engineRpm * GetRatio(Gear - 1) / GetRatio(Gear);
            if (lowerRpm < UpshiftRPM * 0.92f) ShiftInto(Gear - 1);
        }
    }

    /// <summary>
    /// Changes between drive and reverse at a standstill from the driver's throttle and brake as pressed (before any swap).
    /// With <paramref name="swapInReverse"/> the throttle leaves reverse; without it holding the brake does.
    /// </summary>
    internal void StepDirection(float throttle, float brakes, float forwardSpeed, bool swapInReverse, float deltaTime)
    {
        if (DnrShiftMode != DnrShiftMode.Automatic) return;
        var standing = MathF.Abs(forwardSpeed) < StandstillSpeed;
        var throttlePressed = throttle > 0.1f;
        var brakePressed = brakes > 0.1f;
        if (!brakePressed) _awaitBrakeRelease = false;
        _reverseRequestTime = standing && brakePressed && !throttlePressed && !_awaitBrakeRelease ? _reverseRequestTime + deltaTime : 0f;
        if (!standing) return;

        var brakeHeld = _reverseRequestTime >= ReverseHoldTime;
        if (Gear >= 0)
        {
            if (brakeHeld) ShiftIntoDirection(-1);
            else if (Gear == 0 && throttlePressed && !brakePressed) ShiftIntoDirection(1);
        }
        else if (swapInReverse ? throttlePressed && !brakePressed : brakeHeld)
        {
            ShiftIntoDirection(1);
        }
    }

    private void ShiftIntoDirection(int gear)
    {
        ShiftInto(gear);
        // A held brake that just changed direction must be let go before it can change it again.
        _reverseRequestTime = 0f;
        _awaitBrakeRelease = true;
    }
}
