namespace Roadhaven.Engine.Core;

/// <summary>Orders wake, enable, first-frame and per-frame calls of a behaviour type; lower runs first, default 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
