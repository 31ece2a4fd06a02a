namespace Orvanta.VexaGUI;

/// <summary>Opens CameraInputScreen and VehicleStoreScreen, recording the viewport it replaces.</summary>
public sealed class VehicleStoreScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(CameraInputScreen), typeof(VehicleStoreScreen)];
}
