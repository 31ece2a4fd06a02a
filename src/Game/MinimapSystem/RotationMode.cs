namespace Orvanta.MinimapSystem;

/// <summary>What a map marker turns with.</summary>
public enum RotationMode
{
    FollowParentY = 0,
    FollowCameraY = 1,
}
