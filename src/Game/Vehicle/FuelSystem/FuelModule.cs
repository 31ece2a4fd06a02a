using Orvanta.TovikDatabase;
using Orvanta.Vehicle.FuelSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.Vehicle;

/// <summary>
/// The stored fuel of a vehicle. With saves on, the amount is read from <see cref="identifier"/> when it wakes and
/// stored whenever it has moved more than <see cref="saveThreshold"/> litres from the last stored value; what is left
/// below the threshold is stored when the game quits or the vehicle goes.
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

    public abstract float Amount { get; set; }

    public abstract float TankCapacity { get; }

    protected override void OnWake()
    {
        if (!enableSaves) return;
        Amount = TovikDB.Get(identifier, initialValue);
        lastSavedAmount = Amount;
    }

    protected override void OnFrame()
    {
        if (enableSaves && MathF.Abs(Amount - lastSavedAmount) > saveThreshold) Save();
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
    }
}
