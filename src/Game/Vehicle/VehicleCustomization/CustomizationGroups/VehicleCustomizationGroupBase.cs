namespace Orvanta.Vehicle;

/// <summary>One of the six customisation groups of a vehicle.</summary>
public abstract class VehicleCustomizationGroupBase : IToolbarItem
{
    public string ToolbarName => GroupName;

    public abstract string GroupName { get; }

    /// <summary>Loads the members in their fixed order, applying each.</summary>
    public abstract void Initialize();

    /// <summary>Every member, in loading order.</summary>
    public abstract IEnumerable<CustomizationObject> Members { get; }
}
