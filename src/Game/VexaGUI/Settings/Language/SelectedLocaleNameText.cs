/*
 * Writes the selected locale's name into a label at each enable and on every locale change until
 * it is disabled.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Shows the chosen language's name.</summary>
public sealed class SelectedLocaleNameText : Behaviour
{
    public Label? element;

    protected override void OnWake() => element ??= GetComponent<Label>();

    protected override void OnEnable()
    {
        LocalizationManager.OnLocaleChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LocalizationManager.OnLocaleChange -= Refresh;

    private void Refresh()
    {
        // With no selected locale the label is emptied, so no old name stays on show.
        if (element is not null) element.Text = LocalizationManager.GetSelectedLocale()?.Name ?? string.Empty;
    }
}
