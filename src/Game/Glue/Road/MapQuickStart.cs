using _Project;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Game.Glue.Road;

/// <summary>Chooses a map and starts the game scene on its first frame, as the map choice would after a click.</summary>
public sealed class MapQuickStart : Behaviour
{
    public string mapSceneName = string.Empty;
    public SceneLoaderComponent gameLoader = null!;

    protected override void OnFirstFrame()
    {
        MapSelectionManager.SelectedMap = new SceneRef(mapSceneName);
        SceneLoadManager.LoadScene(gameLoader);
    }
}
