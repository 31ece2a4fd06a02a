namespace Orvanta.EditorToolkit.Attributes;

/// <summary>The label the inspector shows instead of the field name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisplayNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
