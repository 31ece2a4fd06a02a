using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle.DriveSystem;

/// <summary>
/// Who is at the wheel of one vehicle. Getting in needs the vehicle drivable and no extension locking the start;
/// getting out needs no extension locking the stop. The scene's <see cref="DrivableVehicleManager"/> hears of both.
/// </summary>
public sealed class DrivableVehicle : Behaviour, IDrivableVehicle, IDrivableVehicleExtension
{
    /// <summary>Whether the vehicle can be entered at all.</summary>
    public bool isDrivable = true;

    /// <summary>At start, whether the vehicle begins driven; then the driving state.</summary>
    public bool isDriving;

    private readonly List<IDrivableVehicleExtension> _extensions = new();

    public event Action? OnDriveStart;

    public event Action? OnDriveFinish;

    public event Action? OnDrivableStatusChanged;

    public bool IsDrivable => isDrivable;

    public bool IsDriving => isDriving;

    /// <summary>Appends a lock extension (no duplicate test).</summary>
    public void AddExtension(IDrivableVehicleExtension extension) => _extensions.Add(extension);

    /// <summary>Removes the first occurrence of a lock extension.</summary>
    public void RemoveExtension(IDrivableVehicleExtension extension) => _extensions.Remove(extension);

    /// <summary>Stores the value and raises <see cref="OnDrivableStatusChanged"/>, also when it did not change; a drive goes on.</summary>
    public void SetDrivable(bool drivable)
    {
        isDrivable = drivable;
        OnDrivableStatusChanged?.Invoke();
    }

    public bool IsDriveStartLocked()
    {
        if (!isDrivable) return true;
        foreach (var extension in _extensions)
            if (extension.IsDriveStartLocked())
                return true;
        return false;
    }

    public bool IsDriveStopLocked()
    {
        foreach (var extension in _extensions)
            if (extension.IsDriveStopLocked())
                return true;
        return false;
    }

    /// <summary>Gets in when not driving and not start-locked; otherwise nothing.</summary>
    public void StartDrive()
    {
        if (isDriving || IsDriveStartLocked()) return;
        ForceStart();
    }

    /// <summary>Gets out when driving and not stop-locked; otherwise nothing.</summary>
    public void StopDrive()
    {
        if (!isDriving || IsDriveStopLocked()) return;
        ForceStop();
    }

    protected override void OnFirstFrame()
    {
        OnDrivableStatusChanged?.Invoke();
        if (isDriving) ForceStart();
        else ForceStop();
    }

    protected override void OnDestroyed()
    {
        StopDrive();
        // A vehicle that goes while it cannot be left still lets the manager go, so nothing calls into it later.
        if (isDriving) ForceStop();
    }

    private void ForceStart()
    {
        var manager = Manager;
        if (manager is not null && !manager.CanTake(this))
        {
            isDriving = false;
            return;
        }
        isDriving = true;
        manager?.StartDrive(this);
        OnDriveStart?.Invoke();
    }

    private void ForceStop()
    {
        isDriving = false;
        Manager?.StopDrive(this);
        OnDriveFinish?.Invoke();
    }

    private static DrivableVehicleManager? Manager => DrivableVehicleManager.Instance.Exists() ? DrivableVehicleManager.Instance : null;
}
