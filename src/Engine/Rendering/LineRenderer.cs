using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>A polyline in world space with one width and colour, drawn as a ribbon that faces the camera.</summary>
public sealed class LineRenderer : Behaviour
{
    private static readonly List<LineRenderer> s_enabled = new();

    private readonly List<Vector3> _positions = new();

    /// <summary>The ribbon's width in world units.</summary>
    public float Width { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The number of points; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    /// <summary>The points in drawing order.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Every enabled line, in the order they were enabled.</summary>
    internal static IReadOnlyList<LineRenderer> AllEnabled => s_enabled;

    /// <summary>Sets one point (world space).</summary>
    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point with <paramref name="positions"/>.</summary>
    public void SetPositions(IEnumerable<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
    }

    protected internal override void OnEnable() => s_enabled.Add(this);

    protected internal override void OnDisable() => s_enabled.Remove(this);

    [RunStateReset]
    internal static void ResetAll() => s_enabled.Clear();
}
