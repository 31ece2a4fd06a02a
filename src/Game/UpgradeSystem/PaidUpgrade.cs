using Orvanta.PurchaseSystem;

namespace Orvanta.UpgradeSystem;

/// <summary>An upgrade bought with coins.</summary>
public class PaidUpgrade : PaidObject, IUpgrade
{
}
