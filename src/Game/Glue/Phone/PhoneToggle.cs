using Orvanta.PhoneSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Phone;

/// <summary>Opens and closes the in-game phone: closing it quits the open app, so no app is left running unseen.</summary>
public sealed class PhoneToggle : Behaviour
{
    public Orvanta.PhoneSystem.Phone? phone;
    public SceneObject? body;

    public bool IsOpen => (body?.ActiveSelf ?? false) || phone?.activeApp is not null;

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open() => body?.SetActive(true);

    public void Close()
    {
        phone?.QuitActiveApp();
        body?.SetActive(false);
    }

    /// <summary>Hides the phone while an app such as the camera takes the whole screen.</summary>
    public void Conceal() => body?.SetActive(false);
}
