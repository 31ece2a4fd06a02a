using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace _Project;

/// <summary>Holds the map chosen for single-player play for the rest of the run; empty until a map button is pressed.</summary>
public sealed class MapSelectionManager : Behaviour
{
    /// <summary>The chosen map scene; never cleared during a run.</summary>
    public static SceneRef SelectedMap { get; set; }

    public static void SelectMap(SceneRef map) => SelectedMap = map;

    [RunStateReset]
    private static void ResetSelection() => SelectedMap = default;
}
