/*
 * Gives its base class the camera input and rim paint screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleRimPaintScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleRimPaintScreen)];
}
