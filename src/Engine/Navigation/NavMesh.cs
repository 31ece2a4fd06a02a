using System.Numerics;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Navigation;

/// <summary>
/// Navigation: the meshes that content builds per map (<see cref="NavMeshData"/>, shown while a
/// <see cref="NavMeshSurface"/> is enabled) and the two queries the game asks of them. <see cref="CalculatePath"/>
/// maps both ends onto the mesh (each within <see cref="PathEndReach"/>), runs A* over triangle adjacency and pulls
/// the corridor tight with a funnel pass; a route that cannot reach the end is a failure, never a partial path.
/// <see cref="SamplePosition"/> finds the nearest mesh point. Area masks have bit n for area n; -1 is every area.
/// Main thread only; every host starts with no meshes.
/// </summary>
public static class NavMesh
{
    /// <summary>The mask of every area.</summary>
    public const int AllAreas = -1;

    /// <summary>How far from the mesh, in metres, the two ends of a path may lie.</summary>
    public const float PathEndReach = 2f;

    private static readonly List<(NavMeshData Data, NavMeshPathfinder Pathfinder)> s_meshes = new();

    /// <summary>The meshes that paths and samples search, in the order they were added.</summary>
    public static IEnumerable<NavMeshData> Meshes => s_meshes.Select(m => m.Data);

    /// <summary>Adds a mesh to the searched ones; adding one already present does nothing.</summary>
    public static void Add(NavMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (s_meshes.Exists(m => m.Data == data)) return;
        s_meshes.Add((data, new NavMeshPathfinder(data)));
    }

    /// <summary>Removes a mesh from the searched ones; one not present is ignored.</summary>
    public static void Remove(NavMeshData data) => s_meshes.RemoveAll(m => m.Data == data);

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of the shortest corridor route from <paramref name="from"/> to
    /// <paramref name="to"/> over the triangles in <paramref name="areaMask"/>, both ends moved onto the mesh.
    /// False, with an invalid empty path, when either end is farther than <see cref="PathEndReach"/> from the mesh,
    /// the ends lie on different meshes, or no route joins them.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Reset();
        if (!TryLocate(from, PathEndReach, areaMask, out var startMesh, out var startTriangle, out var start)) return false;
        if (!TryLocate(to, PathEndReach, areaMask, out var endMesh, out var endTriangle, out var end) || endMesh != startMesh) return false;
        if (!s_meshes[startMesh].Pathfinder.FindPath(start, startTriangle, end, endTriangle, areaMask, path.CornerList)) return false;
        path.Status = NavMeshPathStatus.Complete;
        return true;
    }

    /// <summary>
    /// The nearest point of the triangles in <paramref name="areaMask"/> to <paramref name="point"/> within
    /// <paramref name="maxDistance"/> metres; false, with an empty hit, when there is none.
    /// </summary>
    public static bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        if (!TryLocate(point, maxDistance, areaMask, out var mesh, out var triangle, out var position)) return false;
        var data = s_meshes[mesh].Data;
        hit = new NavMeshHit(position, Vector3.Distance(position, point), data.AreaOf(triangle), true);
        return true;
    }

    private static bool TryLocate(Vector3 point, float maxDistance, int areaMask, out int mesh, out int triangle, out Vector3 position)
    {
        mesh = -1;
        triangle = -1;
        position = default;
        var best = float.PositiveInfinity;
        for (var i = 0; i < s_meshes.Count; i++)
        {
            if (!s_meshes[i].Data.FindClosest(point, maxDistance, areaMask, out var candidate, out var closest, out var distance)) continue;
            if (distance >= best) continue;
            best = distance;
            mesh = i;
            triangle = candidate;
            position = closest;
        }
        return mesh >= 0;
    }

    [RunStateReset]
    private static void Reset() => s_meshes.Clear();
}
