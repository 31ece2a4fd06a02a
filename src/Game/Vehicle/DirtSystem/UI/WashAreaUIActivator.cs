/*
 * Delays the wash panel so that it opens for a vehicle that stays. Entry remembers the vehicle and
 * starts the timer, OnFrame advances it, and its timeout hands the area and vehicle to the panel
 * singleton. An exit resets the timer and hides the panel.
 */
using Orvanta.Vehicle.DirtIntegration;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;
using Timer = Orvanta.Utilities.Timer;

namespace Orvanta.Vehicle.UI;

/// <summary>Opens the wash panel one second after a vehicle came fully into its wash area, unless it left before.</summary>
public sealed class WashAreaUIActivator : Behaviour
{
    private readonly Timer _uiShowTimer = new(1f);
    private WashArea? _washArea;
    private IWashableVehicle? _vehicle;

    protected override void OnWake()
    {
        _washArea = GetComponent<WashArea>() ?? throw new InvalidOperationException("A wash panel activator sits on a wash area.");
        _washArea.OnVehicleEnter += OnVehicleEnter;
        _washArea.OnVehicleExit += OnVehicleExit;
        _uiShowTimer.OnTimeout += ShowPanel;
    }

    protected override void OnDestroyed()
    {
        // Detached before the early return below, so it happens even when the wash area is already
        // gone.
        _uiShowTimer.OnTimeout -= ShowPanel;
        if (!_washArea.Exists()) return;
        _washArea!.OnVehicleEnter -= OnVehicleEnter;
        _washArea.OnVehicleExit -= OnVehicleExit;
    }

    protected override void OnFrame() => _uiShowTimer.Tick(Time.DeltaTime);

    private void OnVehicleEnter(IWashableVehicle vehicle)
    {
        // A later arrival replaces the remembered vehicle, so the timeout offers the wash to the
        // latest one.
        _vehicle = vehicle;
        _uiShowTimer.RestartTimer();
    }

    private void OnVehicleExit(IWashableVehicle vehicle)
    {
        if (ReferenceEquals(vehicle, _vehicle)) _vehicle = null;
        _uiShowTimer.ResetTimer();
        if (UIVehicleWashPanel.Instance.Exists()) UIVehicleWashPanel.Instance!.Hide();
    }

    private void ShowPanel()
    {
        // The vehicle or the panel may have been destroyed while the timer ran.
        if (_vehicle is null || !_vehicle.Exists() || !UIVehicleWashPanel.Instance.Exists()) return;
        UIVehicleWashPanel.Instance!.Show(_washArea!, _vehicle);
    }
}
