using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.PhoneSystem;

/// <summary>An app's icon on the phone: shows the app's icon and name, and opens the app when clicked.</summary>
public sealed class PhoneAppButton : Behaviour
{
    public Image? iconImage;
    public Label? nameText;
    public Phone? phone;
    public PhoneApp? app;

    protected override void OnWake()
    {
        if (app is null) return;
        if (iconImage is not null && iconImage.Sprite != app.AppIcon) iconImage.Sprite = app.AppIcon;
        if (nameText is not null && nameText.Text != app.AppName) nameText.Text = app.AppName;
    }

    public void OnClick()
    {
        if (phone is not null && app is not null) phone.OpenApp(app);
    }
}
