using _Project.Scripts.ArrestSystem;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Checkpoints;

/// <summary>
/// Ties a police checkpoint to the player's car: its meter shows while the car is in the checkpoint's area, and once
/// the meter fills the arrest is announced for a few seconds, after which the meter is cleared and the player drives on.
/// </summary>
public sealed class ArrestCheckpointWatch : Behaviour
{
    public Arrester? arrester;

    public ArrestProgressBar? bar;

    /// <summary>The meter's panel, shown while the car is inside.</summary>
    public SceneObject? meterPanel;

    /// <summary>The arrest notice, shown for <see cref="noticeSeconds"/> after an arrest.</summary>
    public SceneObject? arrestedNotice;

    public float noticeSeconds = 4f;

    private Arrestable? _watched;
    private float _noticeUntil = float.NegativeInfinity;

    /// <summary>Whether the arrest notice is up.</summary>
    public bool IsAnnouncingArrest => arrestedNotice is { ActiveSelf: true };

    protected override void OnWake()
    {
        meterPanel?.SetActive(false);
        arrestedNotice?.SetActive(false);
    }

    protected override void OnFrame()
    {
        var car = DrivableVehicleManager.Instance?.CurrentVehicle;
        Watch(car.Exists() ? car!.GetComponent<Arrestable>() : null);

        if (IsAnnouncingArrest && Time.SinceStart >= _noticeUntil)
        {
            arrestedNotice!.SetActive(false);
            // Cleared so the same checkpoint can stop the player again.
            if (_watched.Exists()) _watched!.DecreaseArrest(1f);
        }
        var inside = _watched.Exists() && arrester.Exists() && arrester!.Arrestables.Contains(_watched!);
        var showMeter = inside && !IsAnnouncingArrest;
        if (meterPanel is not null && meterPanel.ActiveSelf != showMeter) meterPanel.SetActive(showMeter);
    }

    protected override void OnDestroyed() => Watch(null);

    private void Watch(Arrestable? arrestable)
    {
        if (ReferenceEquals(arrestable, _watched)) return;
        if (_watched.Exists()) _watched!.OnArrested -= OnArrested;
        _watched = arrestable;
        if (_watched is not null) _watched.OnArrested += OnArrested;
        bar?.SetArrestable(_watched);
    }

    private void OnArrested()
    {
        Log.Info("The player was arrested at the police checkpoint.", this);
        _noticeUntil = Time.SinceStart + noticeSeconds;
        arrestedNotice?.SetActive(true);
    }
}
