namespace Orvanta.Vehicle;

/// <summary>The rims of a vehicle; only the chosen one is shown.</summary>
public class WheelRimGroup : PaidCustomizationPartGroup
{
    public WheelRim[] rimOptions = [];

    public override ICustomizationPart[] GetParts() => rimOptions;

    protected override void OnSelectionChange()
    {
        foreach (var rim in rimOptions)
            foreach (var part in rim.PartObjects) part.SetActive(IsSelected(rim));
    }
}
