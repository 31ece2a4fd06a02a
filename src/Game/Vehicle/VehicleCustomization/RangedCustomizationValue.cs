using Orvanta.TovikDatabase;
using Roadhaven.Engine.Localization;

namespace Orvanta.Vehicle;

/// <summary>A number clamped to [<see cref="MinValue"/>, <see cref="MaxValue"/>], stored under <see cref="identifier"/>.</summary>
public abstract class RangedCustomizationValue : CustomizationObject
{
    public string identifier = string.Empty;

    /// <summary>The label on the screens.</summary>
    public LocalizedString DisplayName { get; init; } = new(string.Empty, string.Empty);

    public float initialValue;

    public float MinValue { get; init; }

    public float MaxValue { get; init; } = 1f;

    public float Value { get; private set; }

    public event Action? OnValueChanged;

    public override IEnumerable<string> StoredKeys => [identifier];

    /// <summary>Stores the value clamped to the range, applies it and raises <see cref="OnValueChanged"/>; a non-finite value is refused.</summary>
    public void SetValue(float value)
    {
        if (!CustomizationValues.IsUsable(value, identifier)) return;
        Value = Math.Clamp(value, MinValue, MaxValue);
        OnValueChange();
        OnValueChanged?.Invoke();
    }

    public override bool Save()
    {
        TovikDB.Set(identifier, Value);
        return true;
    }

    public override void Load() => SetValue(CustomizationValues.Read(identifier, initialValue));

    protected virtual void OnValueChange()
    {
    }
}
