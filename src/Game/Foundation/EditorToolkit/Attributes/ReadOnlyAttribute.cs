namespace Orvanta.EditorToolkit.Attributes;

/// <summary>The field is shown but not editable (always, or only in or out of play).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute(ReadOnlyType type = ReadOnlyType.All) : Attribute
{
    public ReadOnlyType Type { get; } = type;
}
