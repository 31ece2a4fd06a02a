using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform, for every camera whose culling mask holds the object's layer.
/// <see cref="SharedMaterial"/> may be shared by many renderers; <see cref="Material"/> gives this renderer its own copy
/// on first access, so changing it leaves the others alone. A renderer may hold several materials
/// (<see cref="SharedMaterials"/>): part i of its mesh draws with material i, parts beyond the last with the last.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> s_enabled = new();
    private Material?[] _sharedMaterials = [null];
    private bool[] _ownsMaterials = [false];

    /// <summary>The geometry to draw; nothing is drawn while null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers; null draws in plain white.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterials[0];
        set
        {
            _sharedMaterials[0] = value;
            _ownsMaterials[0] = false;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared one (or a default) and uses the copy from then on.
    /// Setting it makes the given material this renderer's own, without a copy.
    /// </summary>
    public Material Material
    {
        get => GetMaterial(0);
        set
        {
            _sharedMaterials[0] = value ?? throw new ArgumentNullException(nameof(value));
            _ownsMaterials[0] = true;
        }
    }

    /// <summary>The materials as assigned, one per part of the mesh; setting them (at least one) drops the own copies.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_sharedMaterials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0) throw new ArgumentException("A renderer holds at least one material.", nameof(value));
            _sharedMaterials = (Material?[])value.Clone();
            _ownsMaterials = new bool[value.Length];
        }
    }

    /// <summary>How many materials the renderer holds.</summary>
    public int MaterialCount => _sharedMaterials.Length;

    /// <summary>The material as assigned at <paramref name="index"/>, possibly shared; null draws in plain white.</summary>
    public Material? GetSharedMaterial(int index) => _sharedMaterials[CheckIndex(index)];

    /// <summary>This renderer's own copy of material <paramref name="index"/>, made on first access as <see cref="Material"/> is.</summary>
    public Material GetMaterial(int index)
    {
        CheckIndex(index);
        if (!_ownsMaterials[index] || _sharedMaterials[index] is null)
        {
            var source = _sharedMaterials[index] ?? new Material();
            _sharedMaterials[index] = new Material(source) { Name = source.Name + " (Instance)" };
            _ownsMaterials[index] = true;
        }
        return _sharedMaterials[index]!;
    }

    /// <summary>The material that part <paramref name="part"/> of the mesh draws with: its own, or the last one.</summary>
    internal Material? MaterialForPart(int part) => _sharedMaterials[Math.Min(part, _sharedMaterials.Length - 1)];

    private int CheckIndex(int index) =>
        (uint)index < (uint)_sharedMaterials.Length ? index : throw new ArgumentOutOfRangeException(nameof(index), $"{Name} holds {_sharedMaterials.Length} materials.");

    /// <summary>A sphere around the mesh as placed in the world; a zero sphere at the object without a mesh.</summary>
    internal (Vector3 Centre, float Radius) WorldBoundingSphere()
    {
        var transform = Transform;
        if (Mesh is null) return (transform.Position, 0f);
        var scale = Vector3.Abs(transform.LossyScale);
        var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var centre = transform.TransformPoint((Mesh.BoundsMin + Mesh.BoundsMax) * 0.5f);
        return (centre, (Mesh.BoundsMax - Mesh.BoundsMin).Length() * 0.5f * largest);
    }

    /// <summary>Every enabled renderer, in the order they were enabled.</summary>
    public static IReadOnlyList<MeshRenderer> AllEnabled => s_enabled;

    protected internal override void OnEnable() => s_enabled.Add(this);

    protected internal override void OnDisable() => s_enabled.Remove(this);

    [RunStateReset]
    internal static void ResetAll() => s_enabled.Clear();
}
