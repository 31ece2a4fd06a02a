using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services;

namespace Roadhaven.Game.Tests;

/// <summary>Lets a test choose the app-service answer at start: content sets <see cref="Next"/>, this hook applies it after the stand-in reset.</summary>
public static class AppServiceScript
{
    public static DependencyStatus? Next;

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Apply()
    {
        if (Next is { } status) AppService.ScriptedStatus = status;
        Next = null;
    }
}
