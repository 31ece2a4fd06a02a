namespace Orvanta.EditorToolkit.Attributes;

/// <summary>The inspector calls the named method when the field changes; the running game only carries it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChangeHandlerAttribute(string callbackMethodName) : Attribute
{
    public string CallbackMethodName { get; } = callbackMethodName;
}
