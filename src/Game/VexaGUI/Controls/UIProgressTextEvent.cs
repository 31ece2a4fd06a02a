using System.Globalization;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Writes a progress bar's target value as text ("prefix", the value with <see cref="decimals"/> decimals, "suffix") on every update.</summary>
public sealed class UIProgressTextEvent : Behaviour
{
    public string prefix = string.Empty;

    public string suffix = string.Empty;

    public int decimals;

    public ProgressBarBase? progressBar;

    /// <summary>Raised with the new text.</summary>
    public UIEvent<string> updateText { get; } = new();

    protected override void OnEnable()
    {
        if (progressBar is not null) progressBar.OnProgressUpdate += OnProgressUpdate;
    }

    protected override void OnDisable()
    {
        if (progressBar is not null) progressBar.OnProgressUpdate -= OnProgressUpdate;
    }

    private void OnProgressUpdate(float progress)
    {
        var value = progressBar!.GetValue().ToString("N" + Math.Clamp(decimals, 0, 15), CultureInfo.InvariantCulture);
        updateText.Invoke(string.Concat(prefix, value, suffix));
    }
}
