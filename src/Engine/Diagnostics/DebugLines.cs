using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Diagnostics;

/// <summary>
/// Timed debug lines in world space, shown by the developer overlay. Only development runs keep them; elsewhere
/// <see cref="Add"/> does nothing. Main thread only.
/// </summary>
public static class DebugLines
{
    /// <summary>The most lines kept at once; the oldest give way, so a line added every frame for minutes cannot pile up.</summary>
    public const int Capacity = 20_000;

    private static readonly List<DebugLine> s_lines = new();

    /// <summary>The lines being shown.</summary>
    public static IReadOnlyList<DebugLine> Current => s_lines;

    /// <summary>Shows a line from <paramref name="start"/> to <paramref name="end"/> for <paramref name="duration"/> seconds (0: this frame only).</summary>
    public static void Add(Vector3 start, Vector3 end, Color color, float duration = 0f)
    {
        if (!Application.IsDevelopment) return;
        if (s_lines.Count >= Capacity) s_lines.RemoveAt(0);
        s_lines.Add(new DebugLine(start, end, color, Time.UnscaledSinceStart + MathF.Max(duration, 0f), duration > 0f ? -1 : Time.FrameCount));
    }

    /// <summary>Drops lines whose time is up; a one-frame line lives through the frame it was added in.</summary>
    internal static void Expire()
    {
        var now = Time.UnscaledSinceStart;
        var frame = Time.FrameCount;
        s_lines.RemoveAll(l => l.Frame >= 0 ? l.Frame < frame : l.Until < now);
    }

    [RunStateReset]
    internal static void Clear() => s_lines.Clear();
}

/// <summary>One debug line: it ends at <see cref="Until"/> (unscaled seconds), or with its <see cref="Frame"/> when that is not -1.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, float Until, int Frame);
