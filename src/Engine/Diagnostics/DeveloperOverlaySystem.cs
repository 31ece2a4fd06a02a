using Raylib_cs;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Diagnostics;

/// <summary>Toggles the developer overlay with F3 in development runs and draws the debug lines while it is on.</summary>
internal sealed class DeveloperOverlaySystem : EngineSystem
{
    public const KeyboardKey ToggleKey = KeyboardKey.F3;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new DeveloperOverlaySystem());

    public override void PollInput()
    {
        DebugLines.Expire();
        // Raylib reads keys only from a real window; headless runs never call it.
        if (Application.IsDevelopment && !Application.IsBatchMode && Raylib.IsWindowReady() && Raylib.IsKeyPressed(ToggleKey))
            DeveloperOverlay.Visible = !DeveloperOverlay.Visible;
    }

    public override void DrawWorld(Camera camera)
    {
        if (!DeveloperOverlay.Visible) return;
        foreach (var line in DebugLines.Current)
            Raylib.DrawLine3D(line.Start, line.End, line.Color.ToRaylib());
    }
}
