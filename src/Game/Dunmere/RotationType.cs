namespace Orvanta.Dunmere;

/// <summary>How the character turns.</summary>
public enum RotationType
{
    /// <summary>No turning.</summary>
    None = 0,

    /// <summary>The character faces the camera's yaw.</summary>
    FollowCameraYaw = 1,

    /// <summary>The character turns toward the input direction, seen from the camera.</summary>
    FollowInputDirection = 2,
}
