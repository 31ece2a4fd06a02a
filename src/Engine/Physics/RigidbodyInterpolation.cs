namespace Roadhaven.Engine.Physics;

/// <summary>How a dynamic body's transform moves between fixed steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform jumps to the body's pose after each step.</summary>
    None = 0,
    /// <summary>The transform is placed between the last two steps every frame, for smooth motion at any frame rate.</summary>
    Interpolate = 1,
}
