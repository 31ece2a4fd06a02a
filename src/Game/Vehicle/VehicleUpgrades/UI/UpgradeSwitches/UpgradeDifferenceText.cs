using System.Globalization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>Writes one coloured difference between the shown and the equipped upgrade, hidden when there is none.</summary>
internal static class UpgradeDifferenceText
{
    public const string PercentFormat = "+#%;-#%;+0%";

    /// <summary>(shown − equipped) ÷ equipped; an equipped value of 0 gives no ratio, so 0.</summary>
    public static float Ratio(float shown, float equipped) => equipped == 0f ? 0f : (shown - equipped) / equipped;

    public static void Show(Label? text, float value, string format, bool positive, Color positiveColor, Color negativeColor)
    {
        if (text is null) return;
        var finite = float.IsFinite(value) ? value : 0f;
        text.Text = finite.ToString(format, CultureInfo.InvariantCulture);
        text.Color = positive ? positiveColor : negativeColor;
        text.SceneObject.SetActive(finite != 0f);
    }

    public static void Hide(params Label?[] texts)
    {
        foreach (var text in texts) text?.SceneObject.SetActive(false);
    }
}
