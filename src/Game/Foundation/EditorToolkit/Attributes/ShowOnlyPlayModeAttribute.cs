namespace Orvanta.EditorToolkit.Attributes;

/// <summary>The field is shown only in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowOnlyPlayModeAttribute : Attribute
{
}
