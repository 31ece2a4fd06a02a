namespace Orvanta.MinimapSystem;

/// <summary>When a minimap target makes itself the target.</summary>
public enum MinimapTargetRegisterMethod
{
    OnWake = 0,
    OnEnable = 1,
}
