/*
 * Gives its base class the camera input and suspension settings screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleSuspensionSettingsScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleSuspensionSettingsScreen)];
}
