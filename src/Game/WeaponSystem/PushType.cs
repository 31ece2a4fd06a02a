namespace Orvanta.WeaponSystem;

/// <summary>Whether the pusher loads the next bullet by itself after a shot or a reload.</summary>
public enum PushType
{
    Automatic = 0,
    Manual = 1,
}
