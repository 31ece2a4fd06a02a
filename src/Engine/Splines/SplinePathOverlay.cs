/*
 * Joins the neighbouring chord ends of path segments with 3D lines in the world draw, after
 * registering itself as an engine system in the BeforeSplash phase.
 */
using Raylib_cs;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Splines;

/// <summary>Draws every active <see cref="SplinePath"/> as its cached chords while the developer overlay is visible.</summary>
internal sealed class SplinePathOverlay : EngineSystem
{
    private static readonly Raylib_cs.Color s_pathColor = new(255, 200, 0, 255);

    public override void DrawWorld(Camera camera)
    {
        if (!DeveloperOverlay.Visible) return;
        // Reading Segments rebuilds a changed or moved path first, so the lines show its current
        // shape.
        foreach (var path in EngineObject.FindAll<SplinePath>())
            foreach (var segment in path.Segments)
                for (var i = 1; i < segment.ChordEnds.Length; i++)
                    Raylib.DrawLine3D(segment.ChordEnds[i - 1], segment.ChordEnds[i], s_pathColor);
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new SplinePathOverlay());
}
