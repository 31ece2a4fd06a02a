using _Project;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Customization;

/// <summary>
/// A button that loads a scene behind the loading screen; with <see cref="mapSceneName"/> set it first chooses that map,
/// so the game scene it loads plays it (the garage's test drive).
/// </summary>
public sealed class GarageSceneButton : Behaviour
{
    public string sceneName = string.Empty;

    /// <summary>The map to choose before the load, or empty to leave the choice as it is.</summary>
    public string mapSceneName = string.Empty;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);

    private void OnClicked()
    {
        if (mapSceneName.Length > 0) MapSelectionManager.SelectMap(new SceneRef(mapSceneName));
        SceneLoadManager.LoadScene(new SceneRef(sceneName), LoadMode.Single, null);
    }
}
