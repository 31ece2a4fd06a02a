using Orvanta.PurchaseSystem;

namespace Orvanta.Vehicle;

/// <summary>A customisation part bought with coins.</summary>
public interface IPaidCustomizationPart : IPurchasable, ICustomizationPart
{
}
