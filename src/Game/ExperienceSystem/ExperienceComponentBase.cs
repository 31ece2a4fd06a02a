/*
 * Keeps one change handler on the assigned asset while enabled: enabling subscribes and refreshes,
 * disabling unsubscribes, and SetExperienceData moves the handler between assets.
 */
using Roadhaven.Engine.Core;

namespace Orvanta.ExperienceSystem;

/// <summary>Shows something of an experience asset, updated whenever the experience changes while enabled.</summary>
public abstract class ExperienceComponentBase : Behaviour
{
    /// <summary>
    /// While enabled, swap through SetExperienceData; a direct assignment leaves the handler on the
    /// old asset.
    /// </summary>
    public ExperienceData? experienceData;

    protected override void OnEnable()
    {
        if (experienceData is not null) experienceData.OnExperienceChanged += OnExperienceChanged;
        UpdateComponent();
    }

    protected override void OnDisable()
    {
        if (experienceData is not null) experienceData.OnExperienceChanged -= OnExperienceChanged;
    }

    public void SetExperienceData(ExperienceData? data)
    {
        if (experienceData is not null) experienceData.OnExperienceChanged -= OnExperienceChanged;
        experienceData = data;
        // When disabled, only the reference changes; OnEnable subscribes later, and subscribing
        // here too would refresh twice per change.
        if (experienceData is not null && IsActiveAndEnabled) experienceData.OnExperienceChanged += OnExperienceChanged;
        UpdateComponent();
    }

    protected virtual void OnExperienceChanged() => UpdateComponent();

    protected abstract void UpdateComponent();
}
