using System.Globalization;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.LicensePlateSystem;

/// <summary>Random plate numbers: a city code, two letters and a number of one to three digits ("34 AB 007").</summary>
public static class LicensePlateUtility
{
    public static readonly string[] cityCodes = ["06", "34", "35", "01", "07", "26"];

    /// <summary>The Latin capitals without Q, W and X.</summary>
    public const string letters = "ABCDEFGHIJKLMNOPRSTUVYZ";

    public static string GenerateRandom()
    {
        var city = cityCodes[SharedRandom.Range(0, cityCodes.Length)];
        var number = SharedRandom.Range(1, 999);
        var first = letters[SharedRandom.Range(0, letters.Length)];
        var second = letters[SharedRandom.Range(0, letters.Length)];
        var digits = SharedRandom.Range(1, 4);
        return $"{city} {first}{second} {number.ToString("D" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)}";
    }
}
