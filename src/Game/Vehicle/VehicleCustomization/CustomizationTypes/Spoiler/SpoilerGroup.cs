namespace Orvanta.Vehicle;

/// <summary>The spoilers of a vehicle; only the chosen one is shown.</summary>
public class SpoilerGroup : PaidCustomizationPartGroup
{
    public Spoiler[] spoilerOptions = [];

    public override ICustomizationPart[] GetParts() => spoilerOptions;

    protected override void OnSelectionChange()
    {
        foreach (var spoiler in spoilerOptions) spoiler.PartObject?.SetActive(IsSelected(spoiler));
    }
}
