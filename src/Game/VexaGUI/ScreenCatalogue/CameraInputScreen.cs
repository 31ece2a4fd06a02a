namespace Orvanta.VexaGUI;

/// <summary>The touch layer that turns the camera; first screen of the main-menu, in-game and vehicle-store viewports. Its contents are editor data.</summary>
public class CameraInputScreen : UIScreen
{
}
