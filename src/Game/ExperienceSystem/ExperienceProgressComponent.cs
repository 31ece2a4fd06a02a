/*
 * Forwards each base-class refresh to UI listeners as a ratio, which can pass 1: 150 of 100 sends
 * 1.5.
 */
using Roadhaven.Engine.UI;

namespace Orvanta.ExperienceSystem;

/// <summary>Sends experience over the maximum; 0 without data.</summary>
public sealed class ExperienceProgressComponent : ExperienceComponentBase
{
    public readonly UIEvent<float> OnUpdateProgress = new();

    protected override void UpdateComponent() => OnUpdateProgress.Invoke(experienceData?.GetProgress() ?? 0f);
}
