using System.Runtime.InteropServices;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// The renderers one camera draws this frame, culled and in drawing order: grouped by material, so surface state is set
/// once per material, materials ordered by their nearest renderer and renderers front to back within one, so near
/// surfaces hide far ones before those are shaded. Reused from frame to frame: a steady frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Entry> _entries = new();
    private readonly Dictionary<Material, (float Nearest, int Order)> _materials = new(ReferenceEqualityComparer.Instance);
    private readonly Comparison<Entry> _drawingOrder;

    public DrawList() => _drawingOrder = DrawingOrder;

    /// <summary>The renderers to draw, in order.</summary>
    public int Count => _entries.Count;

    public MeshRenderer this[int index] => _entries[index].Renderer;

    /// <summary>The mesh, or the part of its renderer's mesh, drawn at <paramref name="index"/>.</summary>
    public Mesh MeshAt(int index) => _entries[index].Mesh;

    /// <summary>The material the renderer at <paramref name="index"/> draws with (a plain white one when it has none).</summary>
    public Material MaterialAt(int index) => _entries[index].Material;

    /// <summary>Fills the list with the renderers the view may see, in drawing order.</summary>
    public void Gather(IReadOnlyList<MeshRenderer> renderers, in ViewCulling culling, Material fallback)
    {
        _entries.Clear();
        _materials.Clear();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            if (mesh is null || mesh.TriangleCount == 0) continue;
            var (centre, radius) = renderer.WorldBoundingSphere();
            if (!culling.MaySee(renderer.SceneObject.Layer, centre, radius, out var distance)) continue;
            // Each part of the mesh draws with its own material.
            for (var part = 0; part < mesh.SubMeshCount; part++)
            {
                var material = renderer.MaterialForPart(part) ?? fallback;
                ref var group = ref CollectionsMarshal.GetValueRefOrAddDefault(_materials, material, out var known);
                group = known ? (MathF.Min(group.Nearest, distance), group.Order) : (distance, _materials.Count);
                _entries.Add(new Entry(renderer, mesh.GetSubMesh(part), material, distance));
            }
        }
        // Sorting the span with a comparison allocates nothing; a list sorted with a comparer wraps it anew each time.
        CollectionsMarshal.AsSpan(_entries).Sort(_drawingOrder);
    }

    private int DrawingOrder(Entry a, Entry b)
    {
        if (!ReferenceEquals(a.Material, b.Material))
        {
            var (nearestA, orderA) = _materials[a.Material];
            var (nearestB, orderB) = _materials[b.Material];
            var byNearest = nearestA.CompareTo(nearestB);
            return byNearest != 0 ? byNearest : orderA.CompareTo(orderB);
        }
        return a.Distance.CompareTo(b.Distance);
    }

    private readonly record struct Entry(MeshRenderer Renderer, Mesh Mesh, Material Material, float Distance);
}
