using Roadhaven.Engine;

namespace Orvanta.VexaGUI;

/// <summary>
/// Puts the chosen render scale on the active quality level's render pipeline after the first scene and on every
/// change; a quality change moves it to the new level's pipeline and leaves the old one at 1.
/// </summary>
public static class RenderScaleUpdater
{
    private static RenderPipelineAsset? s_activePipeline;

    [RunStateReset]
    private static void ResetPipeline() => s_activePipeline = null;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        RenderScaleManager.OnChange -= Apply;
        RenderScaleManager.OnChange += Apply;
        QualitySettings.ActiveQualityLevelChanged -= OnQualityLevelChanged;
        QualitySettings.ActiveQualityLevelChanged += OnQualityLevelChanged;
        Apply();
    }

    private static void Apply()
    {
        s_activePipeline ??= QualitySettings.RenderPipeline;
        if (RenderScaleManager.CurrentRenderScale is { } option) s_activePipeline.RenderScale = option.Value;
    }

    private static void OnQualityLevelChanged(int previous, int current)
    {
        if (s_activePipeline is not null) s_activePipeline.RenderScale = 1f;
        s_activePipeline = QualitySettings.GetRenderPipelineAsset(current);
        Apply();
    }
}
