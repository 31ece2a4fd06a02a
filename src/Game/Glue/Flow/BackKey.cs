using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Flow;

/// <summary>
/// Esc does what players expect of it: it presses the back button of the topmost screen that has one, and on the
/// in-game screen it opens the pause menu. Nothing happens behind the loading screen.
/// </summary>
public sealed class BackKey : Behaviour
{
    private bool _wasDown;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void CreateInstance()
    {
        if (Application.IsBatchMode) return;
        var holder = new SceneObject("Back Key");
        holder.AddComponent<BackKey>();
        KeepAcrossSceneLoads(holder);
    }

    protected override void OnFrame()
    {
        var down = InputSystem.Keyboard.IsDown(Key.Escape);
        var pressed = down && !_wasDown;
        _wasDown = down;
        if (pressed) Press();
    }

    /// <summary>Acts as one press of Esc.</summary>
    public static void Press()
    {
        if (ViewportManager.IsScreenLoaded<LoadingScreen>()) return;
        Button? target = null;
        var topOrder = int.MinValue;
        foreach (var data in ViewportManager.LoadedScreenDatas)
        {
            var screen = data.instance;
            if (!screen.Exists() || !screen.SceneObject.ActiveInHierarchy || !screen.IsShowing) continue;
            var order = screen.GetComponent<Canvas>()?.SortingOrder ?? 0;
            if (order < topOrder) continue;
            var button = BackButtonOf(screen);
            if (button is null) continue;
            target = button;
            topOrder = order;
        }
        if (target is not null && target.IsInteractable()) target.Press();
    }

    private static Button? BackButtonOf(UIScreen screen)
    {
        foreach (var back in screen.GetComponentsInChildren<ViewportBackButton>())
            if (back.GetComponent<Button>() is { } button && button.IsActiveAndEnabled) return button;
        foreach (var pause in screen.GetComponentsInChildren<PauseScreenButton>())
            if (pause.GetComponent<Button>() is { } button && button.IsActiveAndEnabled) return button;
        return null;
    }
}
