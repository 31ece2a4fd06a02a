using Roadhaven.Engine.UI;

namespace Orvanta.CurrencySystem;

/// <summary>Shows the currency's balance on the label of its object, following every change while enabled.</summary>
public sealed class CurrencyValueText : CurrencyComponentBase
{
    private Label? _textMesh;

    public bool EnablePrefix { get; set; }

    public bool EnableSuffix { get; set; }

    protected override void OnWake() => _textMesh = GetComponent<Label>();

    protected override void OnEnable()
    {
        if (Currency is null) return;
        Currency.OnValueChange += OnValueChange;
        UpdateText();
    }

    protected override void OnDisable()
    {
        if (Currency is not null) Currency.OnValueChange -= OnValueChange;
    }

    // The stored balance is read again; the event's values are not used.
    private void OnValueChange(float oldValue, float newValue) => UpdateText();

    private void UpdateText()
    {
        if (_textMesh is null || Currency is null) return;
        _textMesh.Text = Currency.ToStringVal(Currency.GetValue(), EnablePrefix, EnableSuffix);
    }
}
