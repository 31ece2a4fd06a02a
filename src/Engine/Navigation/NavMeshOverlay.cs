using Raylib_cs;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Navigation;

/// <summary>Draws every shown navigation mesh while the developer overlay is visible: inner edges dim, outer edges bright.</summary>
internal sealed class NavMeshOverlay : EngineSystem
{
    private static readonly Raylib_cs.Color s_innerEdge = new(0, 150, 255, 90);
    private static readonly Raylib_cs.Color s_outerEdge = new(0, 200, 255, 255);

    // Lifted off the surface so the lines are not hidden in the road they lie on.
    private static readonly System.Numerics.Vector3 s_lift = new(0f, 0.05f, 0f);

    public override void DrawWorld(Camera camera)
    {
        if (!DeveloperOverlay.Visible) return;
        foreach (var mesh in NavMesh.Meshes)
            for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
                for (var edge = 0; edge < 3; edge++)
                {
                    var neighbour = mesh.NeighbourOf(triangle, edge);
                    // An inner edge is drawn once, by the lower-numbered of its two triangles.
                    if (neighbour >= 0 && neighbour < triangle) continue;
                    Raylib.DrawLine3D(mesh.Corner(triangle, edge) + s_lift, mesh.Corner(triangle, (edge + 1) % 3) + s_lift, neighbour < 0 ? s_outerEdge : s_innerEdge);
                }
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new NavMeshOverlay());
}
