using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

public static class IDetectableExtensions
{
    /// <summary>False for a destroyed object; a behaviour must be enabled and active in the hierarchy, anything else active in the hierarchy.</summary>
    public static bool IsActiveAndEnabled(this IDetectable detectable)
    {
        if (!detectable.Exists()) return false;
        if (detectable is Behaviour behaviour) return behaviour.IsActiveAndEnabled;
        return detectable.SceneObject.ActiveInHierarchy;
    }
}
