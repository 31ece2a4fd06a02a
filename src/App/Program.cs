using Roadhaven.Content;
using Roadhaven.Content.Online;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Net;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.App;

/// <summary>The executable: the game in a window, the dedicated server with -batchmode, or a headless client.</summary>
public static class Program
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int BadArguments = 2;

    public static int Main(string[] args)
    {
        var command = CommandLine.Parse(args, out var error);
        if (command is null)
        {
            Console.Error.WriteLine($"{error} {CommandLine.Usage}");
            return BadArguments;
        }
        // An unknown scene is refused before a window opens or the data folder is locked.
        if (command.Scene is { } scene && !IsContentScene(scene))
        {
            Console.Error.WriteLine($"No scene named '{scene}' is registered.");
            return BadArguments;
        }
        if (command.NeedsWindow && WindowHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return Failure;
        }

        var options = new HostOptions
        {
            RegisterContent = () =>
            {
                RoadhavenContent.Register();
                if (command.TimeService is { } address) UtilitiesContent.SetTimeServiceAddress(address);
                // A server moved to another time port asks its own clock there.
                else if (command.BatchMode && command.TimePort is { } timePort) UtilitiesContent.SetTimeServiceAddress(FormattableString.Invariant($"http://127.0.0.1:{timePort}"));
                OnlineScenes.SetServer(command.Connect ?? "127.0.0.1", command.ConnectPort ?? command.Port ?? OnlineScenes.DefaultPort);
            },
            LoadFirstScene = true,
            FirstScene = command.Scene,
            DataFolder = command.DataDir is { } folder ? Path.GetFullPath(folder) : null,
            BatchMode = command.BatchMode,
        };
        using var signals = new QuitSignals();
        try
        {
            return command.NeedsWindow ? RunWindow(command, options, signals.Token) : RunHeadless(command, options, signals.Token);
        }
        catch (NoDisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
        catch (DataFolderException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
    }

    // The host resets every registry when it starts, so registering the content here first leaves nothing behind.
    private static bool IsContentScene(string scene)
    {
        RoadhavenContent.Register();
        return Scenes.IsRegistered(scene);
    }

    private static int RunWindow(CommandLine command, HostOptions options, CancellationToken stop)
    {
        // A measured run draws as fast as it can, whatever the player's frame-rate setting says.
        using var host = new WindowHost(options, new WindowOptions { Uncapped = command.BenchFrames is not null, Multisampling = command.Multisampling });
        host.Start();
        if (command.ShowFrameTimes) FrameTimeOverlay.Shown = true;
        var limit = AddFrameLimit(command);
        var bench = AddBench(command);
        AddLobbyBot(command);
        host.Run(stop);
        if (bench?.TimedOutWait is { } wait) return GaveUp(wait);
        return Outcome(command, limit);
    }

    private static int RunHeadless(CommandLine command, HostOptions options, CancellationToken stop)
    {
        // The dedicated server also tells the game clocks the time; it listens before the host starts, so the server's
        // own clock can ask it.
        string? timeError = null;
        using var timeService = command.BatchMode ? TimeService.TryStart(command.TimePort ?? UtilitiesContent.TimeServicePort, out timeError) : null;
        using var host = new HeadlessHost(options);
        host.Start();
        if (timeService is not null) Log.Info($"Time service answering {timeService.Url}");
        else if (timeError is not null) Log.Error(timeError + "; the server runs on without it.");
        var limit = AddFrameLimit(command);
        AddLobbyBot(command);
        Log.Info(command.BatchMode
            ? $"Dedicated server running at {options.TickRate} ticks per second; SIGINT, SIGTERM, SIGHUP or SIGQUIT stops it."
            : $"Headless client running at {options.TickRate} frames per second.");
        host.Run(stop);
        return Outcome(command, limit);
    }

    private static FrameLimit? AddFrameLimit(CommandLine command)
    {
        if (command.Frames is not { } frames) return null;
        var limit = new FrameLimit(frames, command.ScreenshotPath, WaitCondition.For(command));
        EngineSystems.Add(limit);
        return limit;
    }

    private static void AddLobbyBot(CommandLine command)
    {
        if (command.LobbyBot is { } script) EngineSystems.Add(new LobbyBot(script, Path.GetFullPath(command.BotReport!)));
    }

    private static FrameBench? AddBench(CommandLine command)
    {
        if (command.BenchFrames is not { } frames) return null;
        var bench = new FrameBench(frames, command.Scene ?? "the first scene", WaitCondition.For(command));
        EngineSystems.Add(bench);
        return bench;
    }

    private static int GaveUp(WaitCondition wait)
    {
        Console.Error.WriteLine($"Gave up after {wait.TimeoutSeconds} s waiting for {wait.Description}.");
        return Failure;
    }

    // A wait that timed out or a screenshot that was asked for and not written fails the run with its reason.
    private static int Outcome(CommandLine command, FrameLimit? limit)
    {
        if (limit?.TimedOutWait is { } wait) return GaveUp(wait);
        if (command.ScreenshotPath is not null && limit?.ScreenshotWritten != true)
        {
            Console.Error.WriteLine($"The screenshot {command.ScreenshotPath} was not written.");
            return Failure;
        }
        return Success;
    }
}
