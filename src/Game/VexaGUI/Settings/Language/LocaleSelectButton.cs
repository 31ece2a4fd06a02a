using Orvanta.BrenloAnimation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A button for one language: a click chooses it, and it plays its select or deselect look as the choice changes.</summary>
public sealed class LocaleSelectButton : Behaviour
{
    public Locale? locale;
    public BrenloAnimator? select;
    public BrenloAnimator? deselect;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    protected override void OnEnable()
    {
        LocalizationManager.OnLocaleChange += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LocalizationManager.OnLocaleChange -= Refresh;

    private void OnClick()
    {
        if (locale is not null) LocalizationManager.SelectLocale(locale);
    }

    private void Refresh()
    {
        var selected = locale is not null && LocalizationManager.IsSelectedLocale(locale);
        var (play, stop) = selected ? (select, deselect) : (deselect, select);
        stop?.Stop();
        play?.Play();
    }
}
