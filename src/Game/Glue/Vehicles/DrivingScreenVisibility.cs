using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// Hides a map's driving canvas (dashboard, key hints, coins, service panels) while a full-screen screen is shown:
/// it shows only when no viewport is loaded (a map started on its own) or the viewport is the in-game one.
/// </summary>
public sealed class DrivingScreenVisibility : Behaviour
{
    private CanvasGroup _group = null!;

    protected override void OnWake() => _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        ViewportManager.OnViewportChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ViewportManager.OnViewportChange -= Refresh;

    /// <summary>Whether the driving canvas shows under the current viewport.</summary>
    public static bool ShowsUnderCurrentViewport()
    {
        var viewport = ViewportManager.CurrentViewport;
        if (viewport is null) return true;
        var inGame = Viewport.Create<InGameScreen>().Screens[0];
        return inGame.IsSet && viewport.CountOf(inGame) > 0;
    }

    private void Refresh()
    {
        var shown = ShowsUnderCurrentViewport();
        _group.Alpha = shown ? 1f : 0f;
        _group.Interactable = shown;
        _group.BlocksRaycasts = shown;
    }
}
