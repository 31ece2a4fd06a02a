using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace Orvanta.HealthSystem;

/// <summary>Shows a health's fraction of its maximum on a progress bar, every frame; 0 without a health.</summary>
public sealed class HealthBar : Behaviour
{
    public Health? health;
    public ProgressBarBase? progressBar;

    public void SetHealth(Health? shown) => health = shown;

    protected override void OnFrame()
    {
        if (progressBar is null) return;
        var fraction = health.Exists() && health!.MaxValue != 0f ? health.Value / health.MaxValue : 0f;
        progressBar.SetValue(fraction);
    }
}
