/*
 * Gives its base class the camera input and main customisation screens.
 */
using Orvanta.VexaGUI;

namespace Orvanta.Vehicle;

public class VehicleCustomizationScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleCustomizationMainScreen)];
}
