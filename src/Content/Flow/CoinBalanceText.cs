/*
 * Subscribes to a currency on enable and unsubscribes on disable, writing each new balance to a
 * label.
 */
using Orvanta.CurrencySystem;
using Roadhaven.Engine;
using Roadhaven.Engine.UI;

namespace Roadhaven.Content.Flow;

/// <summary>Shows a currency's balance in grouped digits and follows its changes while enabled.</summary>
public sealed class CoinBalanceText : Behaviour
{
    public Currency? currency;
    public Label? text;

    protected override void OnEnable()
    {
        if (currency is null) return;
        currency.OnValueChange += OnChange;
        // Fills the label at once, since the event only reports later changes; the 0 is a
        // placeholder that OnChange ignores.
        OnChange(0f, currency.GetValue());
    }

    protected override void OnDisable()
    {
        if (currency is not null) currency.OnValueChange -= OnChange;
    }

    private void OnChange(float oldValue, float newValue)
    {
        if (text is not null) text.Text = newValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
