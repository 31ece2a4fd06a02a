using System.Diagnostics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Hosting;

/// <summary>The running application: its data folder, mode, focus, quitting and opening addresses.</summary>
public static class Application
{
    /// <summary>
    /// The folder the game keeps its saved state in: --data-dir, else $XDG_DATA_HOME/Roadhaven, else
    /// ~/.local/share/Roadhaven; the dedicated server's default is "Roadhaven-server" beside it, so both run side by side.
    /// </summary>
    public static string PersistentDataPath { get; internal set; } = DefaultDataPath(batchMode: false);

    /// <summary>True when the build runs headless as the dedicated server (-batchmode).</summary>
    public static bool IsBatchMode { get; internal set; }

    /// <summary>True in development runs; stands for "in the editor".</summary>
    public static bool IsDevelopment { get; internal set; }

    /// <summary>True while a host runs frames.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>Whether the window has the input focus; always true headless.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>The game's package identifier, as the store knows it.</summary>
    public static string Identifier => "com.roadhaven.game";

    /// <summary>The version of the build.</summary>
    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : IsBatchMode ? RuntimePlatform.LinuxServer : RuntimePlatform.LinuxPlayer;

    /// <summary>Raised with the new focus when the window gains or loses it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once when the application quits, after the behaviours' quit hooks.</summary>
    public static event Action? Quitting;

    /// <summary>What hands an accepted address to the operating system; tests replace it.</summary>
    public static Action<string> UrlLauncher { get; set; } = LaunchWithOperatingSystem;

    /// <summary>Asks the host to stop after this frame; the quit hooks run once.</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();

    /// <summary>Opens an http or https address with the operating system; any other address is refused with a log line.</summary>
    public static void OpenUrl(string url)
    {
        if (!WebAddress.TryParse(url, out var uri))
        {
            Log.Warning($"Only http and https addresses are opened; refused '{url}'.");
            return;
        }
        UrlLauncher(uri.AbsoluteUri);
    }

    internal static void Reset(string dataPath, bool batchMode, bool development)
    {
        PersistentDataPath = dataPath;
        IsBatchMode = batchMode;
        IsDevelopment = development;
        IsFocused = true;
        FocusChanged = null;
        Quitting = null;
        UrlLauncher = LaunchWithOperatingSystem;
    }

    internal static void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Runtime.BroadcastApplicationEvent(b => b.OnApplicationFocus(focused));
        FocusChanged?.Invoke(focused);
    }

    internal static void RaiseQuitting()
    {
        Runtime.BroadcastApplicationEvent(static b => b.OnApplicationQuit());
        if (Quitting is null) return;
        // Every handler gets its turn: one that fails must not keep the others from saving.
        foreach (var handler in Quitting.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Runtime.Report(exception, null);
            }
        }
    }

    internal static string DefaultDataPath(bool batchMode)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, batchMode ? "Roadhaven-server" : "Roadhaven");
    }

    private static void LaunchWithOperatingSystem(string url)
    {
        try
        {
            // The address goes as one argument, never through a shell.
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            Process.Start(start)?.Dispose();
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The address {url} could not be opened: {exception.Message}");
        }
    }
}
