using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Loads its scene behind the loading screen on the first click of its button; later clicks do nothing.</summary>
public sealed class SceneLoadButton : Behaviour
{
    public SceneLoaderComponent? sceneLoader;
    public bool isClicked;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        if (isClicked) return;
        if (sceneLoader is null)
        {
            Log.Error("The scene load button has no scene loader.", this);
            return;
        }
        isClicked = true;
        SceneLoadManager.LoadScene(sceneLoader);
    }
}
