namespace Orvanta.MinimapSystem;

/// <summary>When a minimap target stops being the target.</summary>
public enum MinimapTargetUnregisterMethod
{
    OnDisable = 0,
    OnDestroy = 1,
}
