/*
 * Keeps a slider and a ranged value in step both ways. A slider move goes to SetValue, whose event
 * returns the clamped result through ApplyRange; a change made elsewhere arrives by the same
 * event. SetRangedCustomizationValue swaps the bound value, and null unbinds it.
 */
using System.Globalization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>A slider bound to one ranged value: its name, its range and its value, each kept up to date.</summary>
public abstract class RangedCustomizationValueSliderBaseT<T> : Behaviour where T : RangedCustomizationValue
{
    public Slider? slider;

    public Label? nameText;

    public Label? valueText;

    public int valueTextDecimals;

    public T? rangedValue;

    private LocalizeStringEvent? _nameBinding;

    protected override void OnWake()
    {
        slider ??= GetComponent<Slider>();
        slider?.OnValueChanged.AddListener(OnSliderMoved);
        RefreshLabels();
    }

    // The value outlives its slider, which the next vehicle's sliders replace.
    protected override void OnDestroyed() => SetRangedCustomizationValue(null);

    public void SetRangedCustomizationValue(T? value)
    {
        // Without this the previous value would go on driving a slider that now shows another.
        if (rangedValue is not null) rangedValue.OnValueChanged -= ApplyRange;
        rangedValue = value;
        if (rangedValue is null) return;
        rangedValue.OnValueChanged += ApplyRange;
        // Shows the present range and value at once, as the event comes only with the next change.
        ApplyRange();
    }

    private void ApplyRange()
    {
        if (slider is not null && rangedValue is not null)
        {
            slider.MinValue = rangedValue.MinValue;
            slider.MaxValue = rangedValue.MaxValue;
            slider.Value = rangedValue.Value;
        }
        RefreshLabels();
    }

    private void OnSliderMoved(float value)
    {
        RefreshLabels();
        rangedValue?.SetValue(value);
    }

    private void RefreshLabels()
    {
        // OnWake may run before a value is bound; the labels then keep their text.
        if (rangedValue is null || slider is null) return;
        if (nameText is not null)
        {
            // Reuses the label's own localisation component if it has one, and adds one otherwise.
            _nameBinding ??= nameText.SceneObject.GetComponent<LocalizeStringEvent>() ?? nameText.SceneObject.AddComponent<LocalizeStringEvent>();
            var label = nameText;
            _nameBinding.OnUpdateString = text => label.Text = text;
            // Compared by reference, so the many refreshes of a slider drag do not set the same
            // name again.
            if (!ReferenceEquals(_nameBinding.StringReference, rangedValue.DisplayName))
            {
                _nameBinding.StringReference = rangedValue.DisplayName;
                nameText.Text = rangedValue.DisplayName.GetLocalizedString();
            }
        }
        // With valueTextDecimals at 2 the format is "N2", and 1234.5 shows as "1,234.50".
        if (valueText is not null)
            valueText.Text = slider.Value.ToString(string.Format(CultureInfo.InvariantCulture, "N{0}", valueTextDecimals), CultureInfo.InvariantCulture);
    }
}
