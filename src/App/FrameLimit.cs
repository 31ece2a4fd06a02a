using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.App;

/// <summary>
/// Quits after a number of frames, saving a screenshot of the last one when asked (--frames, --screenshot). With a wait
/// (--when-log, --when-object) the frames are counted from the frame it is met, and the run quits when it times out.
/// </summary>
internal sealed class FrameLimit(int frames, string? screenshotPath, WaitCondition? wait) : EngineSystem
{
    private int _frame;

    /// <summary>Whether the screenshot was written; null until it was tried.</summary>
    public bool? ScreenshotWritten { get; private set; }

    /// <summary>The wait that was not met in time, so the run quit; null otherwise.</summary>
    public WaitCondition? TimedOutWait { get; private set; }

    public override void PlaceCameras()
    {
        if (TimedOutWait is not null) return;
        if (_frame == 0 && wait is not null && !wait.IsMet())
        {
            if (!wait.IsOverdue) return;
            TimedOutWait = wait;
            Application.Quit();
            return;
        }
        if (++_frame != frames) return;
        // Asked for here, the picture is taken once this frame has been drawn.
        if (screenshotPath is not null) Screenshot.Capture(screenshotPath, written => ScreenshotWritten = written);
        Application.Quit();
    }
}
