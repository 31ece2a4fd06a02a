namespace Orvanta.PurchaseSystem;

/// <summary>How a purchase with a currency ended.</summary>
public enum PurchaseResult
{
    Complete = 0,
    AlreadyPurchased = 1,
    UnexpectedMoneyType = 2,
    NotEnoughMoney = 3,
}
