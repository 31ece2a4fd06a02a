/*
 * Lets the base class's Save store a selection only when something is selected and purchased.
 */
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle;

/// <summary>A part group whose selection is stored only while it is owned.</summary>
public abstract class PaidCustomizationPartGroup : CustomizationPartGroup
{
    public override bool IsSaveAllowed()
    {
        var selection = GetCurrentSelection<IPaidCustomizationPart>();
        if (selection is null) return false;
        if (selection.IsPurchased) return true;
        Log.Warning("Selection is not saved. Because the selected part is not purchased.");
        return false;
    }

    /// <summary>
    /// Adds each part's purchase key, so a part "a" claims "a_purchase" in the duplicate check.
    /// </summary>
    public override IEnumerable<string> StoredKeys =>
        base.StoredKeys.Concat(GetParts<IPaidCustomizationPart>().Select(p => p.Identifier + "_purchase"));
}
