using Orvanta.TovikDatabase;

namespace Orvanta.Vehicle;

/// <summary>A front and rear split of 0..1 that add up to 1, stored as the front share under <see cref="identifier"/>.</summary>
public abstract class DrivetrainBalance : CustomizationObject
{
    public string identifier = string.Empty;

    public float frontInitialPercent;

    public float rearInitialPercent = 1f;

    public float FrontPercent { get; private set; }

    public float RearPercent { get; private set; } = 1f;

    public event Action? OnBalanceChanged;

    public override IEnumerable<string> StoredKeys => [identifier];

    /// <summary>Sets the front share clamped to 0..1 and the rear to the rest; a non-finite share is refused.</summary>
    public void SetBalance(float balance)
    {
        if (!CustomizationValues.IsUsable(balance, identifier)) return;
        FrontPercent = Math.Clamp(balance, 0f, 1f);
        RearPercent = 1f - FrontPercent;
        OnBalanceChange();
        OnBalanceChanged?.Invoke();
    }

    public void SetFrontPercent(float percent) => SetBalance(percent);

    public void SetRearPercent(float percent) => SetBalance(1f - percent);

    public override bool Save()
    {
        TovikDB.Set(identifier, FrontPercent);
        return true;
    }

    public override void Load() => SetBalance(CustomizationValues.Read(identifier, frontInitialPercent));

    protected virtual void OnBalanceChange()
    {
    }
}
