namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A navigation-area mask picker.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NavMeshAreaMaskAttribute : Attribute
{
}
