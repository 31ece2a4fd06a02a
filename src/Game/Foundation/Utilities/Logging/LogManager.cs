using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Utilities;

/// <summary>Keeps the engine log's switch on <see cref="LogSettings.EnableLogsOnBuild"/>, re-read every half second.</summary>
public sealed class LogManager : Behaviour
{
    private static LogManager? s_instance;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void CreateInstance()
    {
        var managerObject = new SceneObject("LogManager(Instance)");
        s_instance = managerObject.AddComponent<LogManager>();
        KeepAcrossSceneLoads(managerObject);
    }

    protected override void OnWake() => InvokeRepeating(nameof(UpdateLogger), 0f, 0.5f);

    private void UpdateLogger()
    {
        // Without the settings asset the switch is left as it is.
        if (LogSettings.GetInstance() is { } settings) Log.Enabled = settings.EnableLogsOnBuild;
    }
}
