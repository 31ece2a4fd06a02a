using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Orvanta.Vehicle.FuelSystem;

/// <summary>
/// A pump that serves one vehicle at a time, from the moment it is fully inside until it leaves: fuel flows while
/// <see cref="StartRefuel"/> holds (the refuel button), and the bill goes to the vehicle's payer when it leaves. A
/// vehicle that comes while another is served waits and is served when that one leaves, if still inside. The pump
/// stops by itself when the tank is full or the payer's coins cover no more.
/// </summary>
public sealed class RefuelArea : Behaviour
{
    public delegate void VehicleHandler(IRefuellableVehicle vehicle);

    public delegate void RefuelResultHandler(IRefuellableVehicle vehicle, RefuelInvoice invoice);

    public RefuelAreaSettings? settings;
    public RefuellableVehicleDetectorArea? detectorArea;

    private readonly DetectorAreaBinding<IRefuellableVehicle> _areaBinding;
    private RefuelProcess? _refuelProcess;

    public RefuelArea() => _areaBinding = new(OnAreaEnter, OnAreaExit);

    public event VehicleHandler? OnVehicleEnter;

    public event RefuelResultHandler? OnVehicleExit;

    public event Action? OnRefuelStart;

    public event Action? OnRefuelStop;

    public event Action? OnRefuelProgress;

    /// <summary>The vehicle served, or null.</summary>
    public IRefuellableVehicle? Vehicle { get; private set; }

    /// <summary>The refuel of the served vehicle, or null.</summary>
    public RefuelProcess? Process => _refuelProcess;

    private RefuelAreaSettings Settings => settings ??= new RefuelAreaSettings();

    /// <summary>Starts the flow; a full tank does not start, so it is neither charged nor stopped again.</summary>
    public void StartRefuel()
    {
        if (_refuelProcess is null || _refuelProcess.IsRefuelCompleted()) return;
        _refuelProcess.Continue();
        OnRefuelStart?.Invoke();
    }

    /// <summary>Stops the flow; raised only when fuel was flowing, so a stop is reported once.</summary>
    public void StopRefuel()
    {
        if (_refuelProcess is null || _refuelProcess.IsPaused) return;
        _refuelProcess.Pause();
        OnRefuelStop?.Invoke();
    }

    /// <summary>Takes <paramref name="percent"/> (0..100) off the price so far.</summary>
    public void MakeDiscount(float percent)
    {
        if (_refuelProcess is null) return;
        var share = Math.Clamp(percent / 100f, 0f, 1f);
        _refuelProcess.TotalPrice = MathF.Max(_refuelProcess.TotalPrice - share * _refuelProcess.TotalPrice, 0f);
    }

    public float GetRefuelPrice() => RequireProcess().TotalPrice;

    public float GetRefuelLiter() => RequireProcess().TotalLiter;

    public float GetFuelPrice() => Settings.FuelPrice;

    protected override void OnWake() => RefuelAreaManager.AddRefuelArea(this);

    protected override void OnDestroyed() => RefuelAreaManager.RemoveRefuelArea(this);

    protected override void OnEnable() => _areaBinding.Bind(detectorArea);

    protected override void OnDisable() => _areaBinding.Unbind();

    protected override void OnFrame()
    {
        var process = _refuelProcess;
        if (process is null) return;
        var step = Settings.FillSpeed * Time.DeltaTime;
        if (!process.IsPaused && Vehicle?.InvoicePayer is CoinServicePayer payer && !payer.CanPay(process.TotalPrice + process.CalculatePrice(step)))
        {
            Log.Info("The pump stops: the coins cover no more fuel.", this);
            StopRefuel();
        }
        var wasRunning = !process.IsPaused;
        process.Fill(step);
        OnRefuelProgress?.Invoke();
        // A fill that reached the brim paused the process itself.
        if (wasRunning && process.IsPaused) OnRefuelStop?.Invoke();
    }

    private RefuelProcess RequireProcess() =>
        _refuelProcess ?? throw new InvalidOperationException("The refuel area serves no vehicle.");

    private void OnAreaEnter(IRefuellableVehicle vehicle)
    {
        if (Vehicle is not null) return;
        Vehicle = vehicle;
        _refuelProcess = new RefuelProcess(vehicle, Settings.FuelPrice);
        vehicle.OnRefuelAreaEnter(this);
        OnVehicleEnter?.Invoke(vehicle);
    }

    private void OnAreaExit(IRefuellableVehicle vehicle)
    {
        if (!ReferenceEquals(vehicle, Vehicle) || _refuelProcess is null) return;
        var invoice = _refuelProcess.ToInvoice();
        if (vehicle.Exists()) _refuelProcess.Pause();
        _refuelProcess = null;
        vehicle.InvoicePayer?.Pay(invoice);
        if (vehicle.Exists()) vehicle.OnRefuelAreaExit(this);
        Vehicle = null;
        OnVehicleExit?.Invoke(vehicle, invoice);
        if (detectorArea.Exists() && detectorArea!.DetectionCount > 0) OnAreaEnter(detectorArea.GetDetection(0));
    }
}
