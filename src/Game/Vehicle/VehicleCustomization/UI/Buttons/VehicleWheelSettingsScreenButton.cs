/*
 * Gives its base class the camera input and wheel settings screens.
 */
using Orvanta.VexaGUI;

namespace Orvanta.Vehicle;

public class VehicleWheelSettingsScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleWheelSettingsScreen)];
}
