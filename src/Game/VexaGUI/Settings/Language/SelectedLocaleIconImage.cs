/*
 * Puts the selected locale's icon on an image at each enable and on every locale change until it
 * is disabled.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Shows the chosen language's icon.</summary>
public sealed class SelectedLocaleIconImage : Behaviour
{
    public Image? element;

    protected override void OnWake() => element ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        LocalizationManager.OnLocaleChange += Refresh;
        // Locale changes made while disabled raise no refresh here, so enabling has to catch up.
        Refresh();
    }

    protected override void OnDisable() => LocalizationManager.OnLocaleChange -= Refresh;

    private void Refresh()
    {
        if (element is not null) element.Sprite = LocalizationManager.GetSelectedLocale()?.Icon;
    }
}
