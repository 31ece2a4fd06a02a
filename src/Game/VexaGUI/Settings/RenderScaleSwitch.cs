/*
 * Ties the inherited switch logic to the stored render scale, with RenderScaleManager supplying
 * both options and choice.
 */
namespace Orvanta.VexaGUI;

/// <summary>The value switch of the render scale.</summary>
public sealed class RenderScaleSwitch : OptionSwitch<RenderScale>
{
    protected override IReadOnlyList<RenderScale> GetOptions() => RenderScaleManager.GetOptions();

    protected override RenderScale? CurrentOption
    {
        get => RenderScaleManager.CurrentRenderScale;
        // Storing raises OnChange, through which RenderScaleUpdater applies the scale.
        set => RenderScaleManager.CurrentRenderScale = value;
    }
}
