/*
 * Connects the option switch to FrameRateManager and keeps no choice of its own.
 */
namespace Orvanta.VexaGUI;

/// <summary>The value switch of the frame-rate limit.</summary>
public sealed class FrameRateSwitch : OptionSwitch<FrameRate>
{
    protected override IReadOnlyList<FrameRate> GetOptions() => FrameRateManager.GetOptions();

    protected override FrameRate? CurrentOption
    {
        get => FrameRateManager.CurrentFrameRate;
        // Raises FrameRateManager.OnChange, through which FrameRateUpdater applies the new limit.
        set => FrameRateManager.CurrentFrameRate = value;
    }
}
