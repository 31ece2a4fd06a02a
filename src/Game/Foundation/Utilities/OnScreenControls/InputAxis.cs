namespace Orvanta.Utilities;

/// <summary>An axis of the device's acceleration.</summary>
public enum InputAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
