/*
 * Ties the inherited switch logic to the stored quality level, with QualityLevelManager supplying
 * both options and choice.
 */
namespace Orvanta.VexaGUI;

/// <summary>The value switch of the quality level.</summary>
public sealed class QualityLevelSwitch : OptionSwitch<QualityLevel>
{
    protected override IReadOnlyList<QualityLevel> GetOptions() => QualityLevelManager.GetOptions();

    protected override QualityLevel? CurrentOption
    {
        get => QualityLevelManager.CurrentQualityLevel;
        // Storing raises OnChange, through which QualityLevelUpdater applies the level.
        set => QualityLevelManager.CurrentQualityLevel = value;
    }
}
