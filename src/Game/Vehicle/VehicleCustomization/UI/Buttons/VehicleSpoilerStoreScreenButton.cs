/*
 * Gives its base class the camera input and spoiler store screens.
 */
namespace Orvanta.VexaGUI;

public class VehicleSpoilerStoreScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleSpoilerStoreScreen)];
}
