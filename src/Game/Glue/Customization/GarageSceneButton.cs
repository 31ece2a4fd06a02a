using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Customization;

/// <summary>A button that loads a scene behind the loading screen.</summary>
public sealed class GarageSceneButton : Behaviour
{
    public string sceneName = string.Empty;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);

    private void OnClicked() => SceneLoadManager.LoadScene(new SceneRef(sceneName), LoadMode.Single, null);
}
