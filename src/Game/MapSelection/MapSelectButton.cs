using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;

namespace _Project;

/// <summary>Chooses its map when the button on its object is clicked.</summary>
public sealed class MapSelectButton : Behaviour
{
    /// <summary>The map scene; set by the scene builder.</summary>
    public SceneRef MapReference { get; set; }

    protected override void OnWake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(Select);
        else Log.Error($"The map button {Name} has no button to listen to.", this);
    }

    private void Select() => MapSelectionManager.SelectedMap = MapReference;
}
