using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform, for every camera whose culling mask holds the object's layer.
/// <see cref="SharedMaterial"/> may be shared by many renderers; <see cref="Material"/> gives this renderer its own copy
/// on first access, so changing it leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly List<MeshRenderer> s_enabled = new();
    private Material? _sharedMaterial;
    private bool _ownsMaterial;

    /// <summary>The geometry to draw; nothing is drawn while null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers; null draws in plain white.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read copies the shared one (or a default) and uses the copy from then on.
    /// Setting it makes the given material this renderer's own, without a copy.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null)
            {
                var source = _sharedMaterial ?? new Material();
                _sharedMaterial = new Material(source) { Name = source.Name + " (Instance)" };
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set
        {
            _sharedMaterial = value ?? throw new ArgumentNullException(nameof(value));
            _ownsMaterial = true;
        }
    }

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
