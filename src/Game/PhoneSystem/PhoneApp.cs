using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.PhoneSystem;

/// <summary>A phone app on its own object: starting switches the object on, quitting switches it off.</summary>
public abstract class PhoneApp : Behaviour, IPhoneApp
{
    public LocalizedString? appName;
    public Sprite? appIcon;

    public event Action? OnStart;

    public event Action? OnQuit;

    /// <summary>The phone that opened this app last; an app that ends by itself quits through it.</summary>
    internal Phone? OpenedBy { get; set; }

    public string AppName => appName?.GetLocalizedString() ?? string.Empty;

    public Sprite? AppIcon => appIcon;

    public void StartApp()
    {
        SceneObject.SetActive(true);
        OnAppStart();
        // An app that could not start and quit at once has reported its quit; a start after it would leave listeners wrong.
        if (SceneObject.ActiveSelf) OnStart?.Invoke();
    }

    public void QuitApp()
    {
        SceneObject.SetActive(false);
        OnAppQuit();
        OnQuit?.Invoke();
    }

    protected abstract void OnAppStart();

    protected abstract void OnAppQuit();

    /// <summary>Quits this app through the phone that opened it, so the phone does not keep it as its active app.</summary>
    protected void QuitThroughPhone()
    {
        if (OpenedBy.Exists()) OpenedBy.QuitApp(this);
        else QuitApp();
    }
}
