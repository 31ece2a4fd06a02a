/*
 * Registers one instance from a startup hook; each world draw then looks the sensors up afresh, so
 * sensors need not sign up themselves.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Orvanta.VehicleAISystem;

/// <summary>Draws every active obstacle sensor in the developer overlay.</summary>
internal sealed class VehicleSensorGizmoSystem : EngineSystem
{
    public override void DrawWorld(Camera camera)
    {
        // Tested before the search, so a hidden overlay costs no scan for sensors.
        if (!DeveloperOverlay.Visible) return;
        foreach (var sensor in EngineObject.FindAll<VehicleSensor>())
            if (sensor.IsActiveAndEnabled) sensor.DrawGizmo();
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new VehicleSensorGizmoSystem());
}
