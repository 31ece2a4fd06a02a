using Roadhaven.Engine.Hosting;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>Saves what the window shows to an image file.</summary>
public static class Screenshot
{
    private static readonly List<(string Path, Action<bool>? Done)> s_pending = new();

    /// <summary>
    /// Saves the frame being drawn to <paramref name="path"/> (PNG by its extension) once its drawing is complete,
    /// creating the folder. Logs where it went, or why not: headless there is nothing to capture.
    /// <paramref name="done"/> is called on the main thread with whether the file was written.
    /// </summary>
    public static void Capture(string path, Action<bool>? done = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (WorldRenderer.Current is null)
        {
            Log.Warning($"There is no window to take a screenshot of; {path} was not written.");
            done?.Invoke(false);
            return;
        }
        s_pending.Add((Path.GetFullPath(path), done));
    }

    /// <summary>Writes the screenshots asked for; called by the renderer after the overlays, before the frame is shown.</summary>
    internal static void WritePending()
    {
        if (s_pending.Count == 0) return;
        var pending = s_pending.ToArray();
        s_pending.Clear();
        var image = RL.Raylib.LoadImageFromScreen();
        try
        {
            foreach (var (path, done) in pending)
            {
                var written = Write(image, path);
                done?.Invoke(written);
            }
        }
        finally
        {
            RL.Raylib.UnloadImage(image);
        }
    }

    [RunStateReset]
    internal static void Reset() => s_pending.Clear();

    private static bool Write(RL.Image image, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot folder for {path} cannot be made: {exception.Message}");
            return false;
        }
        if (RL.Raylib.ExportImage(image, path))
        {
            Log.Info($"Screenshot saved to {path}.");
            return true;
        }
        Log.Error($"The screenshot {path} could not be written.");
        return false;
    }
}
