/*
 * Gives its base class the camera input and body paint screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleBodyPaintScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleBodyPaintScreen)];
}
