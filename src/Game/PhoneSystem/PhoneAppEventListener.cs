/*
 * Relays the app's C# events to the two UI events. Subscribing in OnEnable and unsubscribing in
 * OnDisable keeps each enabled period to one subscription per event.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.PhoneSystem;

/// <summary>Forwards an app's start and quit to designer events while enabled.</summary>
public sealed class PhoneAppEventListener : Behaviour
{
    public PhoneApp? app;
    public readonly UIEvent onAppStart = new();
    public readonly UIEvent onAppQuit = new();

    protected override void OnEnable()
    {
        if (app is null) return;
        app.OnStart += onAppStart.Invoke;
        app.OnQuit += onAppQuit.Invoke;
    }

    protected override void OnDisable()
    {
        // Works only if app is still the object that OnEnable subscribed to.
        if (app is null) return;
        app.OnStart -= onAppStart.Invoke;
        app.OnQuit -= onAppQuit.Invoke;
    }
}
