namespace Orvanta.PhoneSystem;

/// <summary>The messages app: it opens and quits, and does nothing else yet.</summary>
public sealed class MessagesApp : PhoneApp
{
    protected override void OnAppStart() { }

    protected override void OnAppQuit() { }
}
