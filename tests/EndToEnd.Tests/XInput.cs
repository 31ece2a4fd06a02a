using System.Diagnostics;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>
/// Keys and mouse buttons sent to the App's window on a test display through xdotool, as a player would press them.
/// Each press is held for a few frames, since the game reads what is down once a frame.
/// </summary>
public sealed class XInput(string display)
{
    private static readonly TimeSpan s_hold = TimeSpan.FromMilliseconds(300);

    /// <summary>Why input cannot be sent here, or null when xdotool is installed.</summary>
    public static string? Unavailable { get; } = Installed() ? null : "xdotool is not installed, so no key can be sent to the window.";

    /// <summary>Skips the test when no input can be sent, or fails it where window tests are required.</summary>
    public static void Require()
    {
        if (Unavailable is { } reason && Environment.GetEnvironmentVariable(DisplayFixture.RequiredVariable) == "required") Assert.Fail(reason);
        Skip.If(Unavailable is not null, Unavailable);
    }

    /// <summary>Holds <paramref name="key"/> (an X key name such as "f") for a moment over the window's centre.</summary>
    public void Press(string key)
    {
        Run("mousemove", "640", "360");
        Run("keydown", key);
        Thread.Sleep(s_hold);
        Run("keyup", key);
    }

    /// <summary>Taps <paramref name="key"/>: down and up at once, so both fall between two of the game's frames.</summary>
    public void Tap(string key)
    {
        Run("mousemove", "640", "360");
        Run("key", "--delay", "0", key);
    }

    /// <summary>Puts <paramref name="key"/> down until <see cref="Release"/>.</summary>
    public void Hold(string key) => Run("keydown", key);

    /// <summary>Lets <paramref name="key"/> up.</summary>
    public void Release(string key) => Run("keyup", key);

    /// <summary>Holds mouse button <paramref name="button"/> (1 left, 3 right) for a moment over the window's centre.</summary>
    public void Click(int button)
    {
        Run("mousemove", "640", "360");
        Run("mousedown", button.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(s_hold);
        Run("mouseup", button.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Holds the left mouse button for a moment at (<paramref name="x"/>, <paramref name="y"/>) of the 1280x720 window.</summary>
    public void ClickAt(int x, int y)
    {
        Run("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Run("mousedown", "1");
        Thread.Sleep(s_hold);
        Run("mouseup", "1");
    }

    private void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        process.WaitForExit(5000);
    }

    private static bool Installed() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(folder => File.Exists(Path.Combine(folder, "xdotool")));
}
