/*
 * Sends slider moves to a brake balance and follows its changes.
 */
namespace Orvanta.Vehicle;

public class BrakeBalanceSlider : DrivetrainBalanceSliderBase
{
    public BrakeBalance? brakeBalance;

    public void SetBrakeBalance(BrakeBalance? balance)
    {
        // Set before Bind, which moves the slider and may so trigger a write to this field's
        // balance.
        brakeBalance = balance;
        Bind(balance);
    }

    protected override void OnValueChanged() => brakeBalance?.SetBalance(FrontAxleValue);
}
