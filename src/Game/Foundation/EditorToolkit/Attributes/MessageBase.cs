using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit.Attributes;

/// <summary>A coloured message box the inspector shows above a field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class MessageBase(string message) : Attribute
{
    public string Message { get; } = message;

    public abstract Color TextColor { get; }

    public abstract Color BackgroundColor { get; }
}
