namespace Orvanta.BrenloAnimation;

/// <summary>Which frame time drives an animator's clock.</summary>
public enum AnimationTimeScale
{
    /// <summary>The engine's scaled frame time.</summary>
    deltaTime = 0,

    /// <summary>The real frame time, unaffected by the time scale.</summary>
    unscaledDeltaTime = 1,
}
