namespace Roadhaven.Engine.Animation;

/// <summary>
/// An event of a clip: at <see cref="Time"/> seconds into the clip the animator calls the method
/// <see cref="FunctionName"/> on the components of its object. When it fires it carries the clip and the clip's
/// weight in the blend at that moment.
/// </summary>
public readonly record struct AnimationEvent(float Time, string FunctionName)
{
    /// <summary>The clip that fired the event.</summary>
    public AnimationClip? Clip { get; init; }

    /// <summary>The clip's weight in the current blend when the event fired, 0 to 1.</summary>
    public float ClipWeight { get; init; }
}
