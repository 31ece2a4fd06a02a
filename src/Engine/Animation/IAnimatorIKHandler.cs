namespace Roadhaven.Engine.Animation;

/// <summary>A component on an animator's object that sets inverse-kinematics goals (such as the look-at) once per pass.</summary>
public interface IAnimatorIKHandler
{
    /// <summary>Called in the animation phase after layer <paramref name="layerIndex"/> was posed; set goals on <paramref name="animator"/>.</summary>
    void OnAnimatorIK(Animator animator, int layerIndex);
}
