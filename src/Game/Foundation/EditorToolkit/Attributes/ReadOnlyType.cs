namespace Orvanta.EditorToolkit.Attributes;

/// <summary>When a read-only field cannot be edited.</summary>
public enum ReadOnlyType
{
    All = 0,
    PlayMode = 1,
    EditorMode = 2,
}
