using Roadhaven.Engine.Core;

namespace Orvanta.MinimapSystem;

/// <summary>Makes its object the one the minimap follows, at the moments chosen.</summary>
public sealed class MinimapCameraTarget : Behaviour
{
    public MinimapTargetRegisterMethod registerMethod = MinimapTargetRegisterMethod.OnEnable;
    public MinimapTargetUnregisterMethod unregisterMethod = MinimapTargetUnregisterMethod.OnDisable;

    public void Register() => Minimap.SetTarget(Transform);

    /// <summary>Clears the target only while it is still this object, so a newer target stays.</summary>
    public void Unregister()
    {
        if (Minimap.MinimapTarget == Transform) Minimap.SetTarget(null);
    }

    protected override void OnWake()
    {
        if (registerMethod == MinimapTargetRegisterMethod.OnWake) Register();
    }

    protected override void OnEnable()
    {
        if (registerMethod == MinimapTargetRegisterMethod.OnEnable) Register();
    }

    protected override void OnDisable()
    {
        if (unregisterMethod == MinimapTargetUnregisterMethod.OnDisable) Unregister();
    }

    protected override void OnDestroyed()
    {
        if (unregisterMethod == MinimapTargetUnregisterMethod.OnDestroy) Unregister();
    }
}
