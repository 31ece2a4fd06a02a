using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.TransportSystem;
using Orvanta.Vehicle.Common;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>
/// Pays a vehicle's fuel and tow bills in coins, through the coin purchase path, at the whole-coin price the screens
/// show. It makes itself the payer of the refuellable and transportable parts of its vehicle when it wakes.
/// </summary>
public sealed class CoinServicePayer : Behaviour, IRefuelInvoicePayer, ITransportInvoicePayer
{
    public Currency? currency;

    /// <summary>Whether the balance covers a bill of <paramref name="price"/>; true without a currency (services are free).</summary>
    public bool CanPay(float price) => currency is null || currency.IsMoneyEnough(ServicePrice.ToCoins(price));

    public void Pay(RefuelInvoice invoice) => Charge(invoice.TotalPrice, "fuel");

    public void Pay(TransportInvoice invoice) => Charge(invoice.TotalCost, "tow");

    protected override void OnWake()
    {
        GetComponentInChildren<RefuellableVehicle>()?.SetInvoicePayer(this);
        GetComponentInChildren<Transportable>()?.SetInvoicePayer(this);
    }

    private void Charge(float price, string service)
    {
        if (currency is null) return;
        var coins = ServicePrice.ToCoins(price);
        if (PaidService.Buy(currency, coins) == PurchaseResult.NotEnoughMoney)
            Log.Warning($"Not enough {currency.Name} to pay {coins} for the {service}.", this);
    }
}
