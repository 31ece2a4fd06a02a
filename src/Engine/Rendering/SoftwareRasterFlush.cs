namespace Roadhaven.Engine.Rendering;

/// <summary>
/// A software GL sorts a frame's draws into screen tiles on the calling thread and rasterises them on its own threads
/// only once they are flushed, at the latest when the frame is shown, so the two never overlap. Flushing every few dozen
/// draws lets those threads draw the first part while this thread sorts the next. A hardware GL is left alone.
/// </summary>
internal sealed class SoftwareRasterFlush(bool software, Action flush)
{
    /// <summary>Draws between flushes: fewer costs each flush's tile reloads, more leaves the threads waiting.</summary>
    public const int DrawsPerFlush = 64;

    private int _draws;

    /// <summary>Counts one draw, flushing after every <see cref="DrawsPerFlush"/>.</summary>
    public void AfterDraw()
    {
        if (!software || ++_draws < DrawsPerFlush) return;
        Flush();
    }

    /// <summary>Flushes what is left, where a pass ends and other work follows.</summary>
    public void Flush()
    {
        if (!software) return;
        _draws = 0;
        flush();
    }
}
