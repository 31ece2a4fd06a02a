using Orvanta.TovikDatabase;
using Orvanta.Vehicle.FuelSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Game.Glue.Saving;

namespace Orvanta.Vehicle;

/// <summary>
/// The stored fuel of a vehicle. With saves on, the amount is read from <see cref="identifier"/> when it wakes and
/// stored once it has moved more than <see cref="saveThreshold"/> litres from the last stored value: a refuel at
/// once, the slow burn of driving at most every few seconds (<see cref="CoalescedSave"/>); what is left is stored
/// when the game quits or the vehicle goes.
/// </summary>
public abstract class FuelModule : Behaviour, IFuelModule
{
    public bool enableSaves;
    public string identifier = string.Empty;

    /// <summary>The amount while nothing is stored.</summary>
    public float initialValue;

    /// <summary>Editor range 0.01 to 1.</summary>
    public float saveThreshold = 0.05f;

    protected float lastSavedAmount;

    private readonly CoalescedSave _cadence = new();
    private float _amountLastFrame;

    public abstract float Amount { get; set; }

    public abstract float TankCapacity { get; }

    protected override void OnWake()
    {
        if (!enableSaves) return;
        Amount = TovikDB.Get(identifier, initialValue);
        lastSavedAmount = Amount;
        _amountLastFrame = Amount;
    }

    protected override void OnFrame()
    {
        if (!enableSaves) return;
        var amount = Amount;
        if (_cadence.IsDue(_amountLastFrame, amount, lastSavedAmount, saveThreshold)) Save();
        _amountLastFrame = amount;
    }

    protected override void OnApplicationQuit() => SaveIfChanged();

    protected override void OnDestroyed() => SaveIfChanged();

    private void SaveIfChanged()
    {
        if (enableSaves && Amount != lastSavedAmount) Save();
    }

    private void Save()
    {
        TovikDB.Set(identifier, Amount);
        lastSavedAmount = Amount;
        _cadence.Written();
    }
}
