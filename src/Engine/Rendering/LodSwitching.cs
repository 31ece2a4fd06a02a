using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>Switches every <see cref="LodGroup"/> for the main camera (or the first camera when none is tagged) once the cameras are placed.</summary>
internal sealed class LodSwitching : EngineSystem
{
    // After the camera rig, so the switch sees where the camera ends the frame.
    public override int Order => 1000;

    public override void PlaceCameras()
    {
        if (LodGroup.AllEnabled.Count == 0) return;
        var camera = Camera.Main ?? (Camera.AllEnabled.Count > 0 ? Camera.AllEnabled[0] : null);
        if (camera is null) return;
        foreach (var group in LodGroup.AllEnabled) group.UpdateFor(camera);
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new LodSwitching());
}
