using Orvanta.VexaGUI;

namespace _Project;

/// <summary>Opens MapSelectionScreen, recording the viewport it replaces.</summary>
public sealed class MapSelectionScreenButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(MapSelectionScreen)];
}
