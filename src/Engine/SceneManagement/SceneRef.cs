namespace Roadhaven.Engine.SceneManagement;

/// <summary>A reference to a registered scene by name, as content stores it in a field.</summary>
public readonly record struct SceneRef(string Name)
{
    /// <summary>Whether the reference names a scene at all.</summary>
    public bool IsSet => !string.IsNullOrEmpty(Name);
}
