using Orvanta.PurchaseSystem;

namespace Orvanta.UpgradeSystem;

/// <summary>An upgrade bought with coins and equipped; the base of every vehicle upgrade.</summary>
public class EquippablePaidUpgrade : EquippablePaidObject, IUpgrade
{
}
