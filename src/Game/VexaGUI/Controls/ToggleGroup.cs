using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>A radio group over the active toggles on its object and below it: exactly one stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    public Toggle[] options = [];

    public Toggle? activeOption;

    /// <summary>Raised with the index of the option that is on after a change.</summary>
    public event Action<int>? OnOptionChanged;

    /// <summary>The index of the active option in <see cref="options"/>, -1 when none.</summary>
    public int ActiveOption => activeOption is null ? -1 : Array.IndexOf(options, activeOption);

    protected override void OnWake()
    {
        options = GetComponentsInChildren<Toggle>();
        activeOption = options.FirstOrDefault(o => o.IsOn) ?? options.FirstOrDefault();
        foreach (var option in options) option.SetOn(option == activeOption);
        foreach (var option in options)
        {
            var captured = option;
            option.onSwitchOn.AddListener(() => OnSwitchedOn(captured));
            option.onSwitchOff.AddListener(OnSwitchedOff);
        }
    }

    /// <summary>Switches option <paramref name="option"/> on.</summary>
    public void SetOption(int option) => options[option].SetOn(true);

    private void OnSwitchedOn(Toggle option)
    {
        var previous = activeOption;
        if (previous is not null && previous != option) previous.SetOn(false);
        activeOption = options.FirstOrDefault(o => o.IsOn);
        OnOptionChanged?.Invoke(ActiveOption);
    }

    private void OnSwitchedOff()
    {
        if (options.Any(o => o.IsOn)) return;
        if (activeOption is not null)
        {
            var option = activeOption;
            activeOption = null;
            option.SetOn(true);
        }
        else if (options.Length > 0)
        {
            options[0].SetOn(true);
        }
    }
}
