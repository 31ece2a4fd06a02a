using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Quality;

namespace Orvanta.VexaGUI;

/// <summary>Puts the chosen frame-rate limit into effect after the first scene and on every change.</summary>
public static class FrameRateUpdater
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        FrameRateManager.OnChange -= Apply;
        FrameRateManager.OnChange += Apply;
        Apply();
    }

    private static void Apply()
    {
        if (FrameRateManager.CurrentFrameRate is not { } option) return;
        var unlimitedInEditor = Application.IsDevelopment && FrameRateManager.Settings?.DisableOnEditor == true;
        QualitySettings.TargetFrameRate = unlimitedInEditor ? 0 : option.Limit;
    }
}
