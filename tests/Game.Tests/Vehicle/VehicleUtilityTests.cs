/*
 * Checks the static vehicle formulas for power conversion, top speed and acceleration time by
 * comparing them with values worked out by hand or recalculated in the test. No host or scene is
 * needed, as the functions take plain numbers and enum values. Enum values outside the defined
 * range are cast in to reach the error paths.
 */
using static Orvanta.Vehicle.VehicleUtility;

namespace Roadhaven.Game.Tests.Vehicle;

public sealed class VehicleUtilityTests
{
    /// <summary>
    /// One kilowatt counts as 1.341 horsepower: 100 x 1.341 = 134.1 and 400 / 1.341 = 298.28. The
    /// last row uses the same unit on both sides and must return its input.
    /// </summary>
    [Theory]
    [InlineData(PowerType.KW, 100f, PowerType.HP, 134.1f)]
    [InlineData(PowerType.HP, 134.1f, PowerType.KW, 100f)]
    [InlineData(PowerType.HP, 400f, PowerType.KW, 298.28f)]
    [InlineData(PowerType.KW, 55f, PowerType.KW, 55f)]
    public void Power_converts_both_ways_and_equal_units_stay(PowerType from, float value, PowerType to, float expected) =>
        Assert.Equal(expected, ConvertPower(from, value, to), 2);

    [Fact]
    public void An_unknown_power_unit_is_a_conversion_error()
    {
        var error = Assert.Throws<ArgumentException>(() => ConvertPower((PowerType)7, 1f, PowerType.HP));
        Assert.Equal("Power type convert error", error.Message);
    }

    [Fact]
    public void Top_speed_is_the_wheel_speed_at_the_rev_limiter()
    {
        // With both ratios at 1 the wheel turns at 6000 / 60 = 100 revolutions per second. A
        // radius of 0.35 gives a circumference of 2.199, so 219.91 metres per second, times 3.6 =
        // 791.68.
        Assert.Equal(791.68f, CalculateTopSpeedKMH(1f, 1f, 6000f, 0.35f), 1);
        Assert.Equal(CalculateTopSpeed(1f, 1f, 6000f, 0.35f) * 2.24f, CalculateTopSpeedMPH(1f, 1f, 6000f, 0.35f), 3);
    }

    [Fact]
    public void The_acceleration_estimate_follows_weight_power_and_drive_and_keeps_three_decimals()
    {
        var time = CalculateAccelerationTime(WeightType.KG, 1300f, PowerType.KW, 150f, SpeedType.KPH100, TractionType.AWD, TransmissionType.Automatic);
        // The weight becomes 2865.98 pounds and the power 201.15 horsepower, a ratio of about
        // 14.25. The factors 0.85, 1.1 and 0.9 bring it to about 11.99, and the power of 0.75
        // gives roughly 6.44 seconds.
        var expected = MathF.Pow(0.9f * (1300f * 2.2046f / (150f * 1.341f) * 0.85f * 1.1f), 0.75f);
        Assert.Equal(expected, time, 3);
        // Rounding the result to thousandths again must change nothing, which shows that it was
        // already rounded.
        Assert.Equal(time, MathF.Round(time * 1000f) / 1000f);
        Assert.True(CalculateAccelerationTime(WeightType.LBS, 3000f, PowerType.HP, 200f, SpeedType.MPH60, TractionType.FWD, TransmissionType.Manual)
            > CalculateAccelerationTime(WeightType.LBS, 3000f, PowerType.HP, 200f, SpeedType.MPH60, TractionType.AWD, TransmissionType.AutoClutch));
    }

    [Fact]
    public void An_exact_half_thousandth_rounds_to_even()
    {
        // Find a weight whose estimate times 1000 is an exact half above an even number: rounding away from zero would go up.
        float? found = null;
        // Tries whole pounds at 100 horsepower until the unrounded time in thousandths ends in
        // exactly .5 after an even number. Rounding to even then goes down, as 2.5 goes to 2,
        // where rounding away from zero would give 3.
        for (var pounds = 1000; pounds < 40000 && found is null; pounds++)
        {
            // Repeats the estimate for MPH60, FWD and Manual in float arithmetic. The order of
            // operations matters, because an exact half can vanish if the last bit differs.
            var raw = MathF.Pow(0.875f * (pounds / 100f), 0.75f) * 1000f;
            if (raw - MathF.Floor(raw) == 0.5f && MathF.Floor(raw) % 2f == 0f) found = pounds;
        }
        // Without a matching weight the comparison below would prove nothing, so an empty search
        // fails the test here.
        Assert.NotNull(found);
        var rawTime = MathF.Pow(0.875f * (found!.Value / 100f), 0.75f) * 1000f;
        var result = CalculateAccelerationTime(WeightType.LBS, found.Value, PowerType.HP, 100f, SpeedType.MPH60, TractionType.FWD, TransmissionType.Manual);
        Assert.Equal(MathF.Floor(rawTime) / 1000f, result);
    }

    [Fact]
    public void Values_outside_the_tables_throw()
    {
        // Each call has a single invalid enum value, 9, so the exception can be traced to the
        // weight unit in the first and to the traction type in the second.
        Assert.Throws<ArgumentOutOfRangeException>(() => CalculateAccelerationTime((WeightType)9, 1f, PowerType.HP, 1f, SpeedType.MPH60, TractionType.FWD, TransmissionType.Manual));
        Assert.Throws<ArgumentOutOfRangeException>(() => CalculateAccelerationTime(WeightType.KG, 1f, PowerType.HP, 1f, SpeedType.MPH60, (TractionType)9, TransmissionType.Manual));
    }
}
