namespace Orvanta.Utilities;

/// <summary>Loads and unloads one scene and reports where it stands.</summary>
public interface ISceneLoader
{
    SceneState State { get; }

    void LoadScene();

    void UnloadScene();
}
