namespace Roadhaven.Engine.SceneManagement;

/// <summary>A scene load; <see cref="Scene"/> is set when it is done.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>The loaded scene, once done.</summary>
    public Scene? Scene { get; internal set; }
}
