namespace Orvanta.EditorToolkit.Attributes;

/// <summary>The field is shown only outside play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowOnlyEditorModeAttribute : Attribute
{
}
