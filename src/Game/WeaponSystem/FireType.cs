namespace Orvanta.WeaponSystem;

/// <summary>One shot per pull, or shots for as long as the trigger is held.</summary>
public enum FireType
{
    OneTime = 0,
    Continuous = 1,
}
