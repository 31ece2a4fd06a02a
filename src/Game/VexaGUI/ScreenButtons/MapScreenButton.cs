namespace Orvanta.VexaGUI;

/// <summary>Opens MapScreen, recording the viewport it replaces.</summary>
public sealed class MapScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(MapScreen)];
}
