/*
 * Gives its base class the camera input and rim store screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleRimStoreScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleRimStoreScreen)];
}
