using System.Globalization;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// When a window run takes its picture and ends: after a number of frames, or a number of frames after a log line or a
/// screen appeared. The App bounds the wait and fails the run with what it waited for.
/// </summary>
public sealed class Until
{
    /// <summary>Frames for a screen to fade in or out: they take a third of a second, 20 frames at the game's 60 per second.</summary>
    public const int ScreenFadeFrames = 40;

    private Until(params string[] arguments) => Arguments = arguments;

    /// <summary>The App's command-line options for it.</summary>
    public IReadOnlyList<string> Arguments { get; }

    public static Until Frames(int frames) => new("--frames", Number(frames));

    /// <summary>Some frames after a log line containing <paramref name="text"/>; more frames let what it announces be drawn.</summary>
    public static Until Log(string text, int framesAfter) => new("--when-log", text, "--frames", Number(framesAfter));

    /// <summary>Once the interface screen named <paramref name="name"/> is there and has had the time to fade in.</summary>
    public static Until Screen(string name) => new("--when-object", name, "--frames", Number(ScreenFadeFrames));

    /// <summary>
    /// Just after a screen that shows only while something loads (the loading screen) has faded in: the full fade-in
    /// frames with a few to spare, no more, since the screen leaves once the load is done.
    /// </summary>
    public static Until BriefScreen(string name) => new("--when-object", name, "--frames", Number(ScreenFadeFrames / 2 + 4));

    /// <summary>Some frames after an active object named <paramref name="name"/> appeared.</summary>
    public static Until Object(string name, int framesAfter) => new("--when-object", name, "--frames", Number(framesAfter));

    /// <summary>As <see cref="Object(string, int)"/>, for an object that takes longer than the App's usual wait to come.</summary>
    public static Until Object(string name, int framesAfter, int timeoutSeconds) =>
        new("--when-object", name, "--frames", Number(framesAfter), "--timeout", Number(timeoutSeconds));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
