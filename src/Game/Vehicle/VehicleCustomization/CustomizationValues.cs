using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>The shared refusal of values that are not numbers, so none reaches the vehicle simulation or a material.</summary>
internal static class CustomizationValues
{
    public static bool IsUsable(float value, string identifier)
    {
        if (float.IsFinite(value)) return true;
        Log.Warning($"The customisation {identifier} refused the value {value}.");
        return false;
    }
}
