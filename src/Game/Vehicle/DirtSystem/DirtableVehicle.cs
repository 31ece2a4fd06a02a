using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Game.Glue.Saving;

namespace Orvanta.Vehicle.DirtSystem;

/// <summary>
/// A vehicle's dirt, stored under <see cref="identifier"/>. A change is stored once it differs from the last stored
/// value by more than <see cref="saveThreshold"/>: a single large step at once, slow changes (driving, washing) as
/// they add up but at most every few seconds (<see cref="CoalescedSave"/>); what is left below the threshold is
/// stored when the game quits or the vehicle goes.
/// </summary>
public sealed class DirtableVehicle : Behaviour, IDirtableVehicle
{
    /// <summary>The amount, 0..1; its editor value is used while nothing is stored.</summary>
    public float dirtAmount;

    public bool enableSaves;
    public string identifier = string.Empty;

    /// <summary>Editor range 0.01 to 0.1.</summary>
    public float saveThreshold = 0.05f;

    private float _lastSavedAmount;
    private readonly CoalescedSave _cadence = new();

    public event Action? OnDirtAmountChange;

    public float GetDirtAmount() => dirtAmount;

    public void SetDirtAmount(float amount)
    {
        var save = enableSaves && _cadence.IsDue(dirtAmount, amount, _lastSavedAmount, saveThreshold);
        dirtAmount = Math.Clamp(amount, 0f, 1f);
        OnDirtAmountChange?.Invoke();
        if (save) SaveDirtAmount();
    }

    /// <summary>Stores the amount now, when saving is on.</summary>
    public void SaveDirtAmount()
    {
        if (!enableSaves) return;
        TovikDB.Set(identifier, dirtAmount);
        _lastSavedAmount = dirtAmount;
        _cadence.Written();
    }

    protected override void OnWake()
    {
        if (enableSaves) dirtAmount = TovikDB.Get(identifier, dirtAmount);
        _lastSavedAmount = dirtAmount;
    }

    protected override void OnApplicationQuit() => SaveIfChanged();

    protected override void OnDestroyed() => SaveIfChanged();

    private void SaveIfChanged()
    {
        if (dirtAmount != _lastSavedAmount) SaveDirtAmount();
    }
}
