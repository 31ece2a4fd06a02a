using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.VexaGUI;

/// <summary>
/// A value switch over the offered languages by their own names. Like the setting switches it starts listening on its
/// first frame, so the value switch's own default never replaces the stored language.
/// </summary>
public sealed class LocaleSwitch : Behaviour
{
    public MultiSwitch? multiSwitch;
    public LocaleInfo[] localeInfos = [];

    protected override void OnFirstFrame()
    {
        multiSwitch = GetComponent<MultiSwitch>();
        if (multiSwitch is null)
        {
            Log.Error("LocaleSwitch needs a MultiSwitch on its object.", this);
            return;
        }
        multiSwitch.OnSwitch += OnSwitch;
        localeInfos = LocalizationManager.GetLocaleInfos();
        var names = localeInfos.Select(i => i.Name).ToArray();
        multiSwitch.Initialize(names, Array.IndexOf(names, LocalizationManager.GetSelectedLocale()?.Name));
    }

    protected override void OnDestroyed()
    {
        if (multiSwitch is not null) multiSwitch.OnSwitch -= OnSwitch;
    }

    private void OnSwitch(string? value, int index)
    {
        if (index >= 0 && index < localeInfos.Length) LocalizationManager.SelectLocale(localeInfos[index]);
    }
}
