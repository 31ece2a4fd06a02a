/*
 * Opens the shared refuel panel on this object's area when a vehicle enters it and hides the panel
 * on exit, doing nothing while no panel instance exists.
 */
using Orvanta.Vehicle.UI;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>Shows the refuel panel for its area while a vehicle is served there.</summary>
public sealed class RefuelUIActivator : Behaviour
{
    private RefuelArea? _refuelArea;

    protected override void OnWake()
    {
        _refuelArea = GetComponent<RefuelArea>() ?? throw new InvalidOperationException("A refuel panel activator sits on a refuel area.");
        _refuelArea.OnVehicleEnter += OnVehicleEnter;
        _refuelArea.OnVehicleExit += OnVehicleExit;
    }

    protected override void OnDestroyed()
    {
        // The area may already be destroyed, or may never have been found if waking threw, so
        // handlers are removed only from one that still exists.
        if (!_refuelArea.Exists()) return;
        _refuelArea!.OnVehicleEnter -= OnVehicleEnter;
        _refuelArea.OnVehicleExit -= OnVehicleExit;
    }

    private void OnVehicleEnter(IRefuellableVehicle vehicle)
    {
        if (UIVehicleRefuelPanel.Instance.Exists()) UIVehicleRefuelPanel.Instance!.Show(_refuelArea!);
    }

    private void OnVehicleExit(IRefuellableVehicle vehicle, RefuelInvoice invoice)
    {
        if (UIVehicleRefuelPanel.Instance.Exists()) UIVehicleRefuelPanel.Instance!.Hide();
    }
}
