using Roadhaven.Engine.Core;

namespace Orvanta.PhoneSystem;

/// <summary>The in-game phone: at most one app is open, and opening another quits it first.</summary>
public sealed class Phone : Behaviour
{
    public IPhoneApp? activeApp;

    /// <summary>Quits the open app, if it is another one, and opens <paramref name="phoneApp"/>; the open app itself is left as it is.</summary>
    public void OpenApp(IPhoneApp phoneApp)
    {
        ArgumentNullException.ThrowIfNull(phoneApp);
        if (ReferenceEquals(activeApp, phoneApp)) return;
        QuitActiveApp();
        // Active before it starts, so an app that quits while starting leaves no active app behind.
        activeApp = phoneApp;
        if (phoneApp is PhoneApp app) app.OpenedBy = this;
        phoneApp.StartApp();
    }

    /// <summary>Quits <paramref name="phoneApp"/>; when it was the active app, none is active afterwards.</summary>
    public void QuitApp(IPhoneApp phoneApp)
    {
        ArgumentNullException.ThrowIfNull(phoneApp);
        if (ReferenceEquals(activeApp, phoneApp)) activeApp = null;
        phoneApp.QuitApp();
    }

    /// <summary>Quits the active app; nothing when none is open.</summary>
    public void QuitActiveApp()
    {
        if (activeApp is not null) QuitApp(activeApp);
    }
}
