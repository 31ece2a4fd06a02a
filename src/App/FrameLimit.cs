using Roadhaven.Engine;

namespace Roadhaven.App;

/// <summary>Quits after a number of frames, saving a screenshot of the last one when asked (--frames, --screenshot).</summary>
internal sealed class FrameLimit(int frames, string? screenshotPath) : EngineSystem
{
    private int _frame;

    /// <summary>Whether the screenshot was written; null until it was tried.</summary>
    public bool? ScreenshotWritten { get; private set; }

    public override void PlaceCameras()
    {
        if (++_frame != frames) return;
        // Asked for here, the picture is taken once this frame has been drawn.
        if (screenshotPath is not null) Screenshot.Capture(screenshotPath, written => ScreenshotWritten = written);
        Application.Quit();
    }
}
