namespace Orvanta.EditorToolkit.Attributes;

/// <summary>Where an inspector button sits beside its field.</summary>
public enum InspectorButtonPosition
{
    Up = 0,
    Down = 1,
}
