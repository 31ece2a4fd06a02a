using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Quality;

namespace Orvanta.VexaGUI;

/// <summary>
/// Puts the chosen render scale into the quality settings after the first scene and on every change; it holds for
/// every quality level, so a quality change keeps it.
/// </summary>
public static class RenderScaleUpdater
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        RenderScaleManager.OnChange -= Apply;
        RenderScaleManager.OnChange += Apply;
        Apply();
    }

    private static void Apply()
    {
        if (RenderScaleManager.CurrentRenderScale is { } option) QualitySettings.RenderScale = option.Value;
    }
}
