namespace Roadhaven.Engine.Physics;

/// <summary>How a force given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons over the next step (mass matters).</summary>
    Force = 0,
    /// <summary>An instant change of momentum (mass matters).</summary>
    Impulse = 1,
    /// <summary>An acceleration over the next step (mass ignored).</summary>
    Acceleration = 2,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange = 3,
}
