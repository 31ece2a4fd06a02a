/*
 * Sends slider moves to a traction balance and follows its changes.
 */
namespace Orvanta.Vehicle;

public class TractionBalanceSlider : DrivetrainBalanceSliderBase
{
    public TractionBalance? tractionBalance;

    public void SetTractionBalance(TractionBalance? balance)
    {
        // Set before Bind, which moves the slider and may so trigger a write to this field's
        // balance.
        tractionBalance = balance;
        Bind(balance);
    }

    protected override void OnValueChanged() => tractionBalance?.SetBalance(FrontAxleValue);
}
