using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>
/// The shared refusal of values that are not numbers, so none reaches the vehicle simulation or a material, and the
/// shared read of stored values, so one unreadable file leaves only its own value at its initial one.
/// </summary>
internal static class CustomizationValues
{
    /// <summary>The stored value of <paramref name="key"/>; <paramref name="initial"/> with an error log when the store cannot be read.</summary>
    public static T Read<T>(string key, T initial)
    {
        try
        {
            return TovikDB.Get(key, initial);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The customisation \"{key}\" cannot be read ({exception.Message}); its initial value is used.");
            return initial;
        }
    }

    /// <summary>A stored colour or material amount brought into 0..1.</summary>
    public static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : value;

    public static bool IsUsable(float value, string identifier)
    {
        if (float.IsFinite(value)) return true;
        Log.Warning($"The customisation {identifier} refused the value {value}.");
        return false;
    }
}
