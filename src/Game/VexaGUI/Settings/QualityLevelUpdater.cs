using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Quality;

namespace Orvanta.VexaGUI;

/// <summary>Puts the chosen quality level into effect after the first scene and on every change.</summary>
public static class QualityLevelUpdater
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        QualityLevelManager.OnChange -= Apply;
        QualityLevelManager.OnChange += Apply;
        Apply();
    }

    private static void Apply()
    {
        if (QualityLevelManager.CurrentQualityLevel is { } option) QualitySettings.SetQualityLevel(option.Key);
    }
}
