namespace Orvanta.VexaGUI;

/// <summary>A value switch moved to <paramref name="value"/> (null when the index is outside the values) at <paramref name="index"/>.</summary>
public delegate void SwitchCallback(string? value, int index);
