using System.Globalization;

namespace Orvanta.MissionSystem;

/// <summary>How the race screens write times and counts.</summary>
public static class RaceTimeText
{
    /// <summary>Minutes and seconds, "mm:ss"; an hour or more shows only those two parts.</summary>
    public static string MinutesSeconds(float seconds) =>
        TimeSpan.FromSeconds(Math.Max(0f, seconds)).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>A ratio 0..1 as a whole percentage, "45 %".</summary>
    public static string Percent(float ratio) => ratio.ToString("P0", CultureInfo.InvariantCulture);

    public static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
