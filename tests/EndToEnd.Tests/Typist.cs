using System.Diagnostics;

namespace Roadhaven.EndToEnd.Tests;

/// <summary>Types on a test display as a player would, through xdotool: key names as in "m", "w" or "Escape".</summary>
public sealed class Typist(string display)
{
    public void Press(string key) => Run("key", key);

    public void Hold(string key) => Run("keydown", key);

    public void Release(string key) => Run("keyup", key);

    private void Run(string command, string key)
    {
        var start = new ProcessStartInfo("xdotool", [command, key]) { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        if (!process.WaitForExit(5000) || process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {command} {key} failed: {process.StandardError.ReadToEnd()}");
    }
}
