/*
 * Turns a float, int or double count of seconds into a TimeSpan; NaN or out-of-range values throw.
 */
namespace Orvanta.Utilities;

public static class TimeExtensions
{
    public static TimeSpan SecondsToTimeSpan(this float seconds) => TimeSpan.FromSeconds(seconds);

    public static TimeSpan SecondsToTimeSpawn(this int seconds) => TimeSpan.FromSeconds(seconds);

    public static TimeSpan SecondsToTimeSpawn(this double seconds) => TimeSpan.FromSeconds(seconds);
}
