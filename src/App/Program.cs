using System.Runtime.InteropServices;
using Roadhaven.Content;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;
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
        if (command.NeedsWindow && WindowHost.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return Failure;
        }

        var options = new HostOptions
        {
            RegisterContent = RoadhavenContent.Register,
            LoadFirstScene = true,
            FirstScene = command.Scene,
            DataFolder = command.DataDir is { } folder ? Path.GetFullPath(folder) : null,
            BatchMode = command.BatchMode,
        };
        using var stop = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => StopOnSignal(context, stop));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => StopOnSignal(context, stop));
        try
        {
            return command.NeedsWindow ? RunWindow(command, options, stop.Token) : RunHeadless(command, options, stop.Token);
        }
        catch (NoDisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
        catch (ArgumentException) when (command.Scene is { } scene && !Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"No scene named '{scene}' is registered.");
            return BadArguments;
        }
    }

    private static int RunWindow(CommandLine command, HostOptions options, CancellationToken stop)
    {
        // A measured run draws as fast as it can, whatever the player's frame-rate setting says.
        using var host = new WindowHost(options, new WindowOptions { Uncapped = command.BenchFrames is not null, Multisampling = command.Multisampling });
        host.Start();
        if (command.ShowFrameTimes) FrameTimeOverlay.Shown = true;
        var limit = AddFrameLimit(command);
        var bench = AddBench(command);
        host.Run(stop);
        if (bench?.TimedOutWait is { } wait) return GaveUp(wait);
        return Outcome(command, limit);
    }

    private static int RunHeadless(CommandLine command, HostOptions options, CancellationToken stop)
    {
        using var host = new HeadlessHost(options);
        host.Start();
        var limit = AddFrameLimit(command);
        Log.Info(command.BatchMode
            ? $"Dedicated server running at {options.TickRate} ticks per second; SIGINT or SIGTERM stops it."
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

    // The signal's default is to end the process at once; stopping the loop instead lets the quit hooks run.
    private static void StopOnSignal(PosixSignalContext context, CancellationTokenSource stop)
    {
        context.Cancel = true;
        stop.Cancel();
    }
}
