namespace Roadhaven.Engine.Animation;

/// <summary>What a state plays: a clip or a blend tree of clips.</summary>
public interface IAnimatorMotion
{
    /// <summary>Seconds of one cycle with the animator's current parameters.</summary>
    float GetLength(Animator animator);

    /// <summary>
    /// Adds the pose at <paramref name="normalizedTime"/> with <paramref name="weight"/> to <paramref name="pose"/>, and
    /// fires the events passed since <paramref name="previousNormalizedTime"/> (both in cycles, growing past 1 when looping).
    /// </summary>
    void Sample(Animator animator, float previousNormalizedTime, float normalizedTime, float weight, HumanPose pose);
}
