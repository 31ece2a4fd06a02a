using Roadhaven.Engine.Core;

namespace Orvanta.EditorToolkit;

/// <summary>A note for whoever edits the scene; the running game ignores it.</summary>
public class EditorComment : Component
{
    public string comment = string.Empty;
}
