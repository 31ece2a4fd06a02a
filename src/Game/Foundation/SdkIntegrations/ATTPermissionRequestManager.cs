using Roadhaven.Engine.Hosting;

namespace Orvanta.SDKIntegrations;

/// <summary>A placeholder for the tracking-permission request; its start-up hook has nothing to do on this platform.</summary>
public static class ATTPermissionRequestManager
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
    }
}
