using Roadhaven.Engine.SceneManagement;

namespace Orvanta.LobbyNetworking;

/// <summary>A gameplay scene that lobbies can run: its name as clients and commands spell it, and the scene to load.</summary>
public sealed class SceneData
{
    /// <summary>Compared exactly, case-sensitive.</summary>
    public string Name = string.Empty;

    public SceneRef reference;
}
