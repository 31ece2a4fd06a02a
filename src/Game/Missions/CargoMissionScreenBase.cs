/*
 * Writes one delivery's details into whichever of the four widgets are assigned. Price and weight
 * are formatted when Fill runs, so a later change needs another call.
 */
using System.Globalization;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

/// <summary>What both cargo screens show of a delivery: its picture, price, weight and product.</summary>
public abstract class CargoMissionScreenBase : UIScreen
{
    public Image? productImage;
    public Label? priceText;
    public Label? weightText;
    public Label? productText;

    protected void Fill(CargoMission mission)
    {
        if (productImage is not null) productImage.Sprite = mission.Icon;
        if (priceText is not null) priceText.Text = mission.Price.ToString("N0", CultureInfo.CurrentCulture);
        if (weightText is not null) weightText.Text = mission.Weight.ToString("N0", CultureInfo.CurrentCulture) + "kg";
        // The name goes in through the label's LocalizeStringEvent; a label without that component
        // is left unchanged.
        if (productText?.GetComponent<LocalizeStringEvent>() is { } localised) localised.StringReference = mission.ProductName;
    }
}
