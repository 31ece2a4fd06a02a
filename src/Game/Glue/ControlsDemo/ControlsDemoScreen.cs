/*
 * Wires a purchase sample to a currency on wake, then runs an endless routine that changes the
 * other controls every StepSeconds. The currency's change event drives the balance text, while the
 * buy button gets ShowOwned as its callback to refresh the ownership text. Without a currency the
 * purchase part stays unwired, but the animation still runs.
 */
using System.Collections;
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;
using Toggle = Orvanta.VexaGUI.Toggle;

namespace Roadhaven.Game.Glue.ControlsDemo;

/// <summary>The development screen with every interface control; it keeps them moving so every state shows.</summary>
public sealed class ControlsDemoScreen : UIScreen
{
    public const float StepSeconds = 2f;

    public BuyButton? buyButton;
    public Label? balanceText;
    public Label? ownedText;
    public MultiSwitch? weatherSwitch;
    public ProgressBarBase[] bars = [];
    public Label? ringText;
    public Toggle? animatedSwitch;
    public ToggleGroup? gearbox;
    public TabButton[] tabs = [];
    public Currency? currency;

    private PaidObject? _rims;

    protected override void OnWake()
    {
        base.OnWake();
        if (currency is not null)
        {
            // Priced in the screen's currency, so buying spends the balance it shows.
            _rims = new PaidObject
            {
                Identifier = "controls_demo_rims",
                Name = new LocalizedString(string.Empty, "Chrome rims"),
                Prices = [new PriceData { Value = 1200, Currency = currency }],
            };
            currency.OnValueChange += OnBalanceChanged;
            // The event reports later changes, so the current balance is written by hand once; the
            // old value passed here is not used.
            OnBalanceChanged(0f, currency.GetValue());
            buyButton?.Initialize(currency, _rims, ShowOwned);
        }
        // Follows the last bar and is attached before the starting values are set, so an update
        // raised by SetValueNow already reaches the text. A progress of 0.55 reads 55%.
        if (bars.Length > 0 && ringText is not null) bars[^1].OnProgressUpdate += p => ringText.Text = $"{MathF.Round(p * 100f)}%";
        float[] start = [0.65f, 0.4f, 0.8f];
        for (var i = 0; i < bars.Length; i++) bars[i].SetValueNow(start[i % start.Length]);
        ShowOwned();
        StartRoutine(Animate());
    }

    protected override void OnDestroyed()
    {
        // The currency is assigned from outside and may outlive the screen, so the handler must be
        // detached.
        if (currency is not null) currency.OnValueChange -= OnBalanceChanged;
    }

    private void OnBalanceChanged(float oldValue, float newValue)
    {
        if (balanceText is not null) balanceText.Text = $"Balance  <b><color=#FFB21E>{newValue:N0}</color></b>";
    }

    private void ShowOwned()
    {
        if (ownedText is null || buyButton is null || _rims is null) return;
        ownedText.Text = _rims.IsPurchased ? "<color=#27C6A4>Owned</color>" : "Chrome rims";
    }

    private IEnumerator Animate()
    {
        float[][] targets = [[0.9f, 0.25f, 0.55f], [0.3f, 0.85f, 0.2f], [0.65f, 0.4f, 0.8f]];
        var step = 0;
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            // Raised before use, so the first pass takes row 1 of the targets and tab 1 if there
            // are several. The bars start on the values of row 2, and the rows then follow as 1,
            // 2, 0.
            step++;
            weatherSwitch?.nextButton?.Press();
            var values = targets[step % targets.Length];
            // Bars beyond the third reuse the row from its start, so the fourth gets the first
            // value.
            for (var i = 0; i < bars.Length; i++) bars[i].SetValue(values[i % values.Length]);
            animatedSwitch?.SetOn(!animatedSwitch.IsOn);
            if (gearbox is not null && gearbox.options.Length > 0) gearbox.SetOption((gearbox.ActiveOption + 1) % gearbox.options.Length);
            if (tabs.Length > 0) tabs[step % tabs.Length].SetState(true);
        }
    }
}
