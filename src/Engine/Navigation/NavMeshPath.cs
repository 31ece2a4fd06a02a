using System.Numerics;

namespace Roadhaven.Engine.Navigation;

/// <summary>The result of <see cref="NavMesh.CalculatePath"/>: its status and corners; reused between calls without allocating.</summary>
public sealed class NavMeshPath
{
    /// <summary>The corners from the start to the end, both on the mesh; empty unless the path is complete.</summary>
    public IReadOnlyList<Vector3> Corners => CornerList;

    /// <summary>Whether the last calculation found a route.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    internal List<Vector3> CornerList { get; } = new();

    /// <summary>Empties the corners and marks the path invalid.</summary>
    public void ClearCorners() => Reset();

    internal void Reset()
    {
        CornerList.Clear();
        Status = NavMeshPathStatus.Invalid;
    }
}

/// <summary>Whether a <see cref="NavMeshPath"/> holds a route.</summary>
public enum NavMeshPathStatus
{
    /// <summary>No route: an end is off the mesh or cannot be reached.</summary>
    Invalid,
    /// <summary>A route from the start to the end.</summary>
    Complete,
}
