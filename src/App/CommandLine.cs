using System.Globalization;

namespace Roadhaven.App;

/// <summary>The App's command line: what to run and with which options.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "Usage: Roadhaven [-batchmode | --headless] [--scene NAME] [--data-dir DIR] [--screenshot FILE] [--frames N] [--when-log TEXT | --when-object NAME] [--timeout SECONDS] [--bench-frames N] [--show-frame-times] [--multisampling on|off] [--port N] [--connect HOST:PORT] [--time-port N] [--time-service URL] [--lobby-bot create:MAP|join:CODE --bot-report FILE]";

    /// <summary>How long --when-log or --when-object wait when no --timeout is given.</summary>
    public const int DefaultTimeoutSeconds = 60;

    /// <summary>Runs the dedicated server: no window, a fixed tick (-batchmode).</summary>
    public bool BatchMode { get; private init; }

    /// <summary>Runs an automated client without a window (--headless).</summary>
    public bool Headless { get; private init; }

    /// <summary>The first scene by name, instead of build index 0 (--scene).</summary>
    public string? Scene { get; private init; }

    /// <summary>The saved-state folder (--data-dir).</summary>
    public string? DataDir { get; private init; }

    /// <summary>Where to save a screenshot of the last frame before exiting (--screenshot).</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>How many frames to run before exiting (--frames), counted from the frame the wait ends when there is one; null runs until closed.</summary>
    public int? Frames { get; private init; }

    /// <summary>Counts the frames only once a log line containing this text was written (--when-log).</summary>
    public string? WhenLog { get; private init; }

    /// <summary>Counts the frames only once an active object of this name is in a loaded scene (--when-object).</summary>
    public string? WhenObject { get; private init; }

    /// <summary>How long the wait for --when-log or --when-object may take before the run fails (--timeout).</summary>
    public int TimeoutSeconds { get; private init; } = DefaultTimeoutSeconds;

    /// <summary>Records this many frames without a frame cap once the scene is up, prints their times and quits (--bench-frames); null for a normal run.</summary>
    public int? BenchFrames { get; private init; }

    /// <summary>Shows the frame-time overlay from the start (--show-frame-times).</summary>
    public bool ShowFrameTimes { get; private init; }

    /// <summary>Multisampling as the player set it (--multisampling on|off); null leaves it to the renderer: off on a software one.</summary>
    public bool? Multisampling { get; private init; }

    /// <summary>The network port to serve or join on (--port).</summary>
    public int? Port { get; private init; }

    /// <summary>The server address to join (--connect HOST:PORT).</summary>
    public string? Connect { get; private init; }

    /// <summary>The server port to join, from --connect HOST:PORT.</summary>
    public int? ConnectPort { get; private init; }

    /// <summary>The port of the dedicated server's time service (--time-port); the content's default when not given.</summary>
    public int? TimePort { get; private init; }

    /// <summary>The web clock's time-service address, an http or https URL, in place of the content's (--time-service).</summary>
    public string? TimeService { get; private init; }

    /// <summary>The automated online player's script, for end-to-end runs (--lobby-bot create:MAP or join:CODE).</summary>
    public string? LobbyBot { get; private init; }

    /// <summary>Where the automated online player writes what it sees (--bot-report).</summary>
    public string? BotReport { get; private init; }

    /// <summary>Whether the run needs a window.</summary>
    public bool NeedsWindow => !BatchMode && !Headless;

    /// <summary>Parses <paramref name="args"/>; on failure gives null and the reason in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        bool batchMode = false, headless = false, showFrameTimes = false;
        string? scene = null, dataDir = null, screenshot = null, connect = null, whenLog = null, whenObject = null, timeService = null, lobbyBot = null, botReport = null;
        int? frames = null, port = null, timeout = null, timePort = null, benchFrames = null;
        bool? multisampling = null;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "-batchmode":
                    batchMode = true;
                    break;
                case "--headless":
                    headless = true;
                    break;
                case "--scene":
                    if (!TryText(args, ref i, out scene, out error)) return null;
                    break;
                case "--data-dir":
                    if (!TryText(args, ref i, out dataDir, out error)) return null;
                    break;
                case "--screenshot":
                    if (!TryText(args, ref i, out screenshot, out error)) return null;
                    break;
                case "--connect":
                    if (!TryText(args, ref i, out connect, out error)) return null;
                    break;
                case "--lobby-bot":
                    if (!TryText(args, ref i, out lobbyBot, out error)) return null;
                    break;
                case "--bot-report":
                    if (!TryText(args, ref i, out botReport, out error)) return null;
                    break;
                case "--frames":
                    if (!TryNumber(args, ref i, 1, int.MaxValue, out frames, out error)) return null;
                    break;
                case "--when-log":
                    if (!TryText(args, ref i, out whenLog, out error)) return null;
                    break;
                case "--when-object":
                    if (!TryText(args, ref i, out whenObject, out error)) return null;
                    break;
                case "--timeout":
                    if (!TryNumber(args, ref i, 1, 3600, out timeout, out error)) return null;
                    break;
                case "--bench-frames":
                    if (!TryNumber(args, ref i, 1, 1_000_000, out benchFrames, out error)) return null;
                    break;
                case "--show-frame-times":
                    showFrameTimes = true;
                    break;
                case "--multisampling":
                    if (!TryText(args, ref i, out var onOff, out error)) return null;
                    multisampling = onOff switch { "on" => true, "off" => false, _ => null };
                    if (multisampling is null)
                    {
                        error = "--multisampling needs on or off.";
                        return null;
                    }
                    break;
                case "--port":
                    if (!TryNumber(args, ref i, 1, 65535, out port, out error)) return null;
                    break;
                case "--time-port":
                    if (!TryNumber(args, ref i, 1, 65535, out timePort, out error)) return null;
                    break;
                case "--time-service":
                    if (!TryText(args, ref i, out timeService, out error)) return null;
                    break;
                default:
                    error = $"Unknown argument '{arg}'.";
                    return null;
            }
        }
        int? connectPort = null;
        if (connect is not null)
        {
            var colon = connect.LastIndexOf(':');
            if (colon <= 0 || !int.TryParse(connect[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var joinPort) || joinPort < 1 || joinPort > 65535)
            {
                error = "--connect needs HOST:PORT, with a port from 1 to 65535.";
                return null;
            }
            connectPort = joinPort;
            connect = connect[..colon];
        }
        if (batchMode && headless) error = "-batchmode and --headless cannot be combined.";
        else if (screenshot is not null && (batchMode || headless)) error = "--screenshot needs a window, so not with -batchmode or --headless.";
        else if (whenLog is not null && whenObject is not null) error = "--when-log and --when-object cannot be combined.";
        else if (benchFrames is not null && (batchMode || headless)) error = "--bench-frames measures drawn frames, so not with -batchmode or --headless.";
        else if (benchFrames is not null && (frames is not null || screenshot is not null)) error = "--bench-frames ends the run itself, so not with --frames or --screenshot.";
        else if (timeout is not null && whenLog is null && whenObject is null) error = "--timeout bounds --when-log or --when-object, so it needs one of them.";
        else if (screenshot is not null && frames is null && whenLog is null && whenObject is null) error = "--screenshot needs --frames N, --when-log TEXT or --when-object NAME.";
        else if (timePort is not null && !batchMode) error = "--time-port sets the dedicated server's time service, so it needs -batchmode.";
        else if (timeService is not null && !IsWebAddress(timeService)) error = "--time-service needs an http or https address.";
        else if ((lobbyBot is null) != (botReport is null)) error = "--lobby-bot and --bot-report go together.";
        else if (lobbyBot is not null && (batchMode || !App.LobbyBot.IsScript(lobbyBot))) error = "--lobby-bot plays a client, so not with -batchmode, and needs create:MAP or join:CODE.";
        if (error is not null) return null;
        return new CommandLine
        {
            BatchMode = batchMode,
            Headless = headless,
            Scene = scene,
            DataDir = dataDir,
            ScreenshotPath = screenshot,
            // A wait with no frame count ends on the frame it is met.
            Frames = frames ?? (benchFrames is null && (whenLog is not null || whenObject is not null) ? 1 : null),
            BenchFrames = benchFrames,
            ShowFrameTimes = showFrameTimes,
            Multisampling = multisampling,
            WhenLog = whenLog,
            WhenObject = whenObject,
            TimeoutSeconds = timeout ?? DefaultTimeoutSeconds,
            Port = port,
            Connect = connect,
            ConnectPort = connectPort,
            LobbyBot = lobbyBot,
            BotReport = botReport,
            TimePort = timePort,
            TimeService = timeService,
        };
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    private static bool TryText(IReadOnlyList<string> args, ref int i, out string? value, out string? error)
    {
        var name = args[i];
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith('-'))
        {
            value = null;
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    private static bool TryNumber(IReadOnlyList<string> args, ref int i, int min, int max, out int? value, out string? error)
    {
        var name = args[i];
        value = null;
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < min || number > max)
        {
            error = $"{name} needs a whole number from {min} to {max}.";
            return false;
        }
        i++;
        value = number;
        error = null;
        return true;
    }
}
