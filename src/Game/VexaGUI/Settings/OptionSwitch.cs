using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.VexaGUI;

/// <summary>
/// Shows a setting's options on the value switch of its own object, named in the player's language, and makes the
/// option the player switches to the current one. It starts listening on its first frame, once every component of
/// its object has woken: the value switch reports its editor default while it wakes, and that must never be taken for
/// the player's choice, whichever of the two woke first.
/// </summary>
public abstract class OptionSwitch<TOption> : Behaviour where TOption : SettingOption
{
    public MultiSwitch? multiSwitch;
    public TOption[] options = [];

    /// <summary>The options to show.</summary>
    protected abstract IReadOnlyList<TOption> GetOptions();

    /// <summary>The setting's current option.</summary>
    protected abstract TOption? CurrentOption { get; set; }

    protected override void OnFirstFrame()
    {
        multiSwitch = GetComponent<MultiSwitch>();
        if (multiSwitch is null)
        {
            Log.Error($"{GetType().Name} needs a MultiSwitch on its object.", this);
            return;
        }
        multiSwitch.OnSwitch += OnSwitch;
        LocalizationManager.OnLocaleChange += Initialize;
        Initialize();
    }

    protected override void OnDestroyed()
    {
        LocalizationManager.OnLocaleChange -= Initialize;
        if (multiSwitch is not null) multiSwitch.OnSwitch -= OnSwitch;
    }

    private void Initialize()
    {
        options = GetOptions().ToArray();
        var names = options.Select(o => o.DisplayText.GetLocalizedString()).ToArray();
        multiSwitch!.Initialize(names, Array.IndexOf(options, CurrentOption));
    }

    private void OnSwitch(string? value, int index)
    {
        if (index >= 0 && index < options.Length) CurrentOption = options[index];
    }
}
