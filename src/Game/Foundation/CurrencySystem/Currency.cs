using System.Globalization;
using Orvanta.AudioSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Orvanta.CurrencySystem;

/// <summary>
/// A soft currency. It holds no balance in memory: the balance is a float in the save store under
/// <see cref="Identifier"/>, read at every use. A change raises <see cref="OnValueChange"/> and plays a sound.
/// The asset's <see cref="EngineObject.Name"/> is the display name used in logs.
/// </summary>
public sealed class Currency : Asset
{
    public delegate void ChangeCallback(float oldValue, float newValue);

    /// <summary>The save-store key of the balance.</summary>
    public string Identifier { get; init; } = string.Empty;

    /// <summary>The balance while nothing is stored.</summary>
    public float InitialValue { get; init; }

    public string Prefix { get; init; } = string.Empty;

    public string Suffix { get; init; } = string.Empty;

    public Texture2D? Icon { get; init; }

    /// <summary>Played when the balance rises; may be empty.</summary>
    public AudioType? IncrementAudio { get; init; }

    /// <summary>Played when the balance falls; may be empty.</summary>
    public AudioType? DecrementAudio { get; init; }

    public event ChangeCallback? OnValueChange;

    /// <summary>The stored balance; a stored balance that is not a finite float is damaged and set aside by the store, giving the initial value.</summary>
    public float GetValue() => TovikDB.Get(Identifier, InitialValue);

    /// <summary>Stores the balance with no event and no sound; a non-finite balance is refused with an error log.</summary>
    public void SetValueWithoutNotify(float value)
    {
        if (!IsFiniteBalance(value)) return;
        TovikDB.Set(Identifier, value);
    }

    /// <summary>Stores the balance, raises <see cref="OnValueChange"/> (also when unchanged), then plays the rise or fall sound; false when a non-finite balance was refused.</summary>
    public bool SetValue(float value)
    {
        if (!IsFiniteBalance(value)) return false;
        var old = GetValue();
        TovikDB.Set(Identifier, value);
        OnValueChange?.Invoke(old, value);
        if (value > old && IncrementAudio is not null) AudioManager.GetSoundSource(IncrementAudio).Play();
        else if (value < old && DecrementAudio is not null) AudioManager.GetSoundSource(DecrementAudio).Play();
        return true;
    }

    public bool IsMoneyEnough(float requiredMoney) => requiredMoney <= GetValue();

    /// <summary>Adds a finite amount of 0 or more; anything else, or a sum past the float range, is refused with an error log and gives false.</summary>
    public bool Increase(float value) => IsValidAmount(value) && SetValue(GetValue() + value);

    /// <summary>Takes away a finite amount of 0 or more (the balance may go below 0); anything else is refused with an error log and gives false.</summary>
    public bool Decrease(float value) => IsValidAmount(value) && SetValue(GetValue() - value);

    public string ToStringVal(bool addPrefix = true, bool addSuffix = true) => ToStringVal(GetValue(), addPrefix, addSuffix);

    /// <summary>Prefix, the value as a grouped whole number ("N0") in the device's number format, suffix.</summary>
    public string ToStringVal(float value, bool addPrefix = true, bool addSuffix = true) =>
        (addPrefix ? Prefix : string.Empty) + value.ToString("N0", CultureInfo.CurrentCulture) + (addSuffix ? Suffix : string.Empty);

    /// <summary>Two currencies are equal when their identifiers are (ordinal).</summary>
    public static bool operator ==(Currency? left, Currency? right) =>
        ReferenceEquals(left, right) || (left is not null && right is not null && string.Equals(left.Identifier, right.Identifier, StringComparison.Ordinal));

    public static bool operator !=(Currency? left, Currency? right) => !(left == right);

    public override bool Equals(object? obj) => obj is Currency other && this == other;

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Identifier);

    private bool IsValidAmount(float value)
    {
        // NaN fails every comparison, so test for the valid range rather than for a negative.
        if (value >= 0f && float.IsFinite(value)) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: value({1}) must be greater than zero", Name, value), this);
        return false;
    }

    private bool IsFiniteBalance(float value)
    {
        if (float.IsFinite(value)) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: balance({1}) must be a finite number; it stays as it was", Name, value), this);
        return false;
    }
}
