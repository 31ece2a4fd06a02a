using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Level of detail: switches between sets of renderers by how tall the group looks on the main camera's screen.
/// Level 0 is the most detailed; a group smaller on screen than its last level's height shows nothing. The switch runs
/// once a frame after the cameras are placed, in every host, so headless it is plain data on the renderers' enabled flags.
/// </summary>
public sealed class LodGroup : Behaviour
{
    private static readonly List<LodGroup> s_enabled = new();
    private LodLevel[] _levels = [];
    private bool _switched;

    /// <summary>The group's centre in its object's frame.</summary>
    public Vector3 LocalReferencePoint { get; set; }

    /// <summary>The group's size in metres in its object's frame (the largest side of the box round its renderers).</summary>
    public float Size { get; set; } = 1f;

    /// <summary>The number of levels.</summary>
    public int LodCount => _levels.Length;

    /// <summary>The level shown after the last switch; -1 when none is (culled, or no camera yet).</summary>
    public int CurrentLod { get; private set; } = -1;

    /// <summary>A copy of the levels.</summary>
    public LodLevel[] GetLods() => (LodLevel[])_levels.Clone();

    /// <summary>Replaces the levels; their heights must fall from level to level, each between 0 and 1.</summary>
    public void SetLods(LodLevel[] levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        for (var i = 0; i < levels.Length; i++)
        {
            var height = levels[i].ScreenRelativeTransitionHeight;
            if (!(height is >= 0f and <= 1f)) throw new ArgumentOutOfRangeException(nameof(levels), height, "A transition height lies between 0 and 1.");
            if (i > 0 && height > levels[i - 1].ScreenRelativeTransitionHeight)
                throw new ArgumentException("Transition heights must fall from each level to the next.", nameof(levels));
        }
        _levels = (LodLevel[])levels.Clone();
        _switched = false;
    }

    /// <summary>Sets <see cref="LocalReferencePoint"/> and <see cref="Size"/> from the meshes of every level's renderers.</summary>
    public void RecalculateBounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toLocal = Transform.WorldToLocalMatrix;
        foreach (var level in _levels)
            foreach (var renderer in level.Renderers)
            {
                if (renderer is null || renderer.Mesh is not { } mesh) continue;
                var toGroup = renderer.Transform.LocalToWorldMatrix * toLocal;
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = new Vector3(
                        (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                        (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                        (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                    point = Vector3.Transform(point, toGroup);
                    min = Vector3.Min(min, point);
                    max = Vector3.Max(max, point);
                }
            }
        if (min.X > max.X) return;
        LocalReferencePoint = (min + max) * 0.5f;
        var extent = max - min;
        Size = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
    }

    /// <summary>The group's height on <paramref name="camera"/>'s screen as a share of the screen's height (1 fills it).</summary>
    public float ScreenRelativeHeight(Camera camera)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var worldSize = Size * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        if (camera.Orthographic) return worldSize / (2f * MathF.Max(camera.OrthographicSize, 1e-4f));
        var distance = Vector3.Distance(Transform.TransformPoint(LocalReferencePoint), camera.Transform.Position);
        var halfView = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        return worldSize / MathF.Max(2f * distance * halfView, 1e-4f);
    }

    /// <summary>Shows the level that fits the group's size on <paramref name="camera"/>'s screen and hides the others.</summary>
    public void UpdateFor(Camera camera)
    {
        var height = ScreenRelativeHeight(camera);
        var chosen = -1;
        for (var i = 0; i < _levels.Length; i++)
        {
            if (height < _levels[i].ScreenRelativeTransitionHeight) continue;
            chosen = i;
            break;
        }
        if (_switched && chosen == CurrentLod) return;
        _switched = true;
        CurrentLod = chosen;
        // Hide first, so a renderer in several levels stays on when the chosen level holds it.
        foreach (var level in _levels)
            foreach (var renderer in level.Renderers)
                if (renderer.Exists()) renderer.Enabled = false;
        if (chosen < 0) return;
        foreach (var renderer in _levels[chosen].Renderers)
            if (renderer.Exists()) renderer.Enabled = true;
    }

    /// <summary>Every enabled group, in the order they were enabled.</summary>
    public static IReadOnlyList<LodGroup> AllEnabled => s_enabled;

    protected internal override void OnEnable()
    {
        s_enabled.Add(this);
        _switched = false;
    }

    protected internal override void OnDisable() => s_enabled.Remove(this);

    [RunStateReset]
    internal static void ResetAll() => s_enabled.Clear();
}
