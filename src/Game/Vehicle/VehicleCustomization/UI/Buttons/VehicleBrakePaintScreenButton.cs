/*
 * Gives its base class the camera input and brake paint screens.
 */
using Orvanta.Vehicle;

namespace Orvanta.VexaGUI;

public class VehicleBrakePaintScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleBrakePaintScreen)];
}
