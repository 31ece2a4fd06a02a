using Orvanta.MinimapSystem;

namespace Orvanta.VexaGUI;

/// <summary>The large map: while it is on, the large map's camera draws instead of the minimap's.</summary>
public class MapScreen : UIScreen
{
    protected override void OnEnable() => LargeMap.SetCameraState(true);

    protected override void OnDisable() => LargeMap.SetCameraState(false);
}
