using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DirtIntegration;

public delegate void WashHandler(IWashableVehicle vehicle);

/// <summary>
/// A wash bay: tells a washable vehicle when it is fully inside and when it left, and starts and stops its washes.
/// It knows which vehicles are being washed, so a panel opened later shows the right state.
/// </summary>
public sealed class WashArea : Behaviour
{
    public WashAreaSettings? settings;
    public WashableVehicleDetectorArea? detectorArea;

    private readonly List<IWashableVehicle> _washing = new();
    private readonly DetectorAreaBinding<IWashableVehicle> _areaBinding;

    public WashArea() => _areaBinding = new(OnAreaEnter, OnAreaExit);

    public event WashHandler? OnVehicleEnter;

    public event WashHandler? OnVehicleExit;

    public event WashHandler? OnWashStart;

    public event WashHandler? OnWashStop;

    public int GetWashPrice() => settings?.WashPrice ?? 0;

    /// <summary>Whether a wash of <paramref name="vehicle"/> has started here and not stopped.</summary>
    public bool IsWashing(IWashableVehicle? vehicle) => vehicle is not null && _washing.Contains(vehicle);

    /// <summary>Whether <paramref name="vehicle"/> is fully inside.</summary>
    public bool IsInside(IWashableVehicle vehicle) => detectorArea.Exists() && detectorArea!.IsDetected(vehicle);

    public void StartWash(IWashableVehicle vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        vehicle.OnWashStart();
        if (!_washing.Contains(vehicle)) _washing.Add(vehicle);
        OnWashStart?.Invoke(vehicle);
    }

    /// <summary>Stops the wash; a vehicle destroyed meanwhile is not called, but the stop is still raised.</summary>
    public void StopWash(IWashableVehicle vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        if (vehicle.Exists()) vehicle.OnWashStop();
        _washing.Remove(vehicle);
        OnWashStop?.Invoke(vehicle);
    }

    protected override void OnEnable() => _areaBinding.Bind(detectorArea);

    protected override void OnDisable() => _areaBinding.Unbind();

    private void OnAreaEnter(IWashableVehicle vehicle)
    {
        vehicle.OnWashAreaEnter(this);
        OnVehicleEnter?.Invoke(vehicle);
    }

    private void OnAreaExit(IWashableVehicle vehicle)
    {
        if (vehicle.Exists()) vehicle.OnWashAreaExit(this);
        OnVehicleExit?.Invoke(vehicle);
    }
}
