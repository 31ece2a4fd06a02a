using Roadhaven.Engine.UI;

namespace Orvanta.PhoneSystem;

/// <summary>An app of the in-game phone, which the phone opens and quits.</summary>
public interface IPhoneApp
{
    string AppName { get; }

    Sprite? AppIcon { get; }

    void StartApp();

    void QuitApp();
}
