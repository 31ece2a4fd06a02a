/*
 * Keeps a slider and a drivetrain balance in step. A slider move refreshes the labels and calls
 * OnValueChanged, where a subclass writes the share to its balance; the balance's event then
 * brings the accepted share back to the slider. Bind chooses the balance that is followed.
 */
using System.Globalization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>A slider of a front and rear split: its normalised value is the front share.</summary>
public abstract class DrivetrainBalanceSliderBase : Behaviour
{
    public Slider? slider;

    public Label? frontAxleText;

    public Label? rearAxleText;

    private DrivetrainBalance? _bound;

    /// <summary>
    /// Without a slider the front share reads 0 and the rear 1.
    /// </summary>
    public float FrontAxleValue => slider?.NormalizedValue ?? 0f;

    public float RearAxleValue => 1f - FrontAxleValue;

    protected override void OnWake()
    {
        slider ??= GetComponent<Slider>();
        slider?.OnValueChanged.AddListener(OnSliderMoved);
        RefreshLabels();
    }

    // The balance outlives its slider.
    protected override void OnDestroyed() => Bind(null);

    public void SetFrontAxleValue(float value)
    {
        if (slider is not null) slider.NormalizedValue = Math.Clamp(value, 0f, 1f);
    }

    public void SetRearAxleValue(float value)
    {
        // The slider holds the front share, so a rear value of 0.3 sets it to 0.7.
        if (slider is not null) slider.NormalizedValue = 1f - Math.Clamp(value, 0f, 1f);
    }

    protected abstract void OnValueChanged();

    /// <summary>Follows <paramref name="balance"/>, replacing the balance followed before.</summary>
    protected void Bind(DrivetrainBalance? balance)
    {
        if (_bound is not null) _bound.OnBalanceChanged -= OnBalanceChanged;
        _bound = balance;
        if (_bound is null) return;
        _bound.OnBalanceChanged += OnBalanceChanged;
        // Called once by hand, so the slider shows the present share without waiting for a change.
        OnBalanceChanged();
    }

    private void OnBalanceChanged()
    {
        if (_bound is not null) SetFrontAxleValue(_bound.FrontPercent);
    }

    /// <summary>
    /// The argument is ignored; the labels and subclasses read the normalised value instead.
    /// </summary>
    private void OnSliderMoved(float value)
    {
        RefreshLabels();
        OnValueChanged();
    }

    private void RefreshLabels()
    {
        // A front share of 0.6 shows as "60 %" here and "40 %" on the rear label.
        if (frontAxleText is not null) frontAxleText.Text = FrontAxleValue.ToString("P0", CultureInfo.InvariantCulture);
        if (rearAxleText is not null) rearAxleText.Text = RearAxleValue.ToString("P0", CultureInfo.InvariantCulture);
    }
}
