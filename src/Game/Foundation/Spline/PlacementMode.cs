namespace Orvanta.Spline;

/// <summary>Where the editor's point tools put a new point; only the editor tools read it.</summary>
public enum PlacementMode
{
    Surface = 0,
    CameraView = 1,
}
