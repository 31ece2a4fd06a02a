/*
 * Gives its base class the camera input and traction balance screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleTractionBalanceScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleTractionBalanceScreen)];
}
