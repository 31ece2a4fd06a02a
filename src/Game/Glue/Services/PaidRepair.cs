using System.Collections;
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.Vehicle.Common;
using Orvanta.Vehicle.DamageSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Services;

/// <summary>
/// Makes a repair bay repair: a damaged car that drives fully in pays for its damage (a wreck costs
/// <see cref="fullRepairPrice"/> coins) and is mended over <see cref="repairSeconds"/>, even if it drives off meanwhile.
/// Without the coins it is turned away with a log line and keeps its damage.
/// </summary>
public sealed class PaidRepair : Behaviour
{
    public RepairArea? area;
    public Currency? currency;
    public int fullRepairPrice = 300;
    public float repairSeconds = 2f;

    private IRepairableVehicle? _repairing;

    /// <summary>The whole-coin price of repairing <paramref name="damage"/>.</summary>
    public int PriceFor(float damage) => ServicePrice.ToCoins(GameMath.Clamp01(damage) * fullRepairPrice);

    protected override void OnEnable()
    {
        if (area?.detectorArea is { } detection) detection.OnDetectionEnter += OnVehicleIn;
    }

    protected override void OnDisable()
    {
        if (area?.detectorArea is { } detection) detection.OnDetectionEnter -= OnVehicleIn;
        _repairing = null;
    }

    private void OnVehicleIn(IRepairableVehicle vehicle)
    {
        if (_repairing is not null || area is null) return;
        var damage = vehicle.DamageableVehicle;
        var price = PriceFor(damage.Damage);
        if (currency is not null && PaidService.Buy(currency, price) == PurchaseResult.NotEnoughMoney)
        {
            Log.Info($"Not enough {currency.Name} for a repair of {price}; the car keeps its damage.", this);
            return;
        }
        _repairing = vehicle;
        area.StartRepair(vehicle);
        StartRoutine(Repair(vehicle, damage));
    }

    private IEnumerator Repair(IRepairableVehicle vehicle, IDamageableVehicle damage)
    {
        var start = damage.Damage;
        for (var t = 0f; t < repairSeconds; t += Time.DeltaTime)
        {
            if (!vehicle.Exists()) break;
            damage.Damage = start * (1f - t / repairSeconds);
            yield return null;
        }
        _repairing = null;
        if (!vehicle.Exists()) yield break;
        damage.Damage = 0f;
        area!.StopRepair(vehicle);
    }
}
