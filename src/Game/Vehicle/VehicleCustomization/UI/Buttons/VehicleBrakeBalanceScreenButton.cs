/*
 * Gives its base class the camera input and brake balance screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleBrakeBalanceScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleBrakeBalanceScreen)];
}
