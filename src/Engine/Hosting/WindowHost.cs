using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Quality;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// The frame loop in a raylib window: the same frame as every host, with devices polled first and the world drawn by
/// the cameras near the end. Closing the window quits cleanly. Needs a display: without one the constructor throws
/// <see cref="NoDisplayException"/> before raylib is touched (raylib would end the process).
/// </summary>
public sealed class WindowHost : EngineHost
{
    private WorldRenderer? _renderer;
    private bool _windowOpen;
    private int _appliedFrameRate = int.MinValue;

    /// <summary>Opens the window; throws <see cref="NoDisplayException"/> when it cannot. Call <see cref="EngineHost.Start"/> or <see cref="Run"/> next.</summary>
    public WindowHost(HostOptions options, WindowOptions? window = null) : base(options, RequireDisplay(new StopwatchClock()))
    {
        Window = window ?? new WindowOptions();
        try
        {
            OpenWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>How the window was opened.</summary>
    public WindowOptions Window { get; }

    /// <summary>Null when a window can open (DISPLAY names a reachable X server, or WAYLAND_DISPLAY is set), else the reason in one line.</summary>
    public static string? DisplayProblem() => DisplayProbe.Problem();

    /// <summary>Runs frames until quit is requested, the window is closed or <paramref name="stop"/> is cancelled; then the quit hooks run once.</summary>
    public void Run(CancellationToken stop)
    {
        if (!IsStarted) Start();
        var last = Clock.Now;
        while (!stop.IsCancellationRequested && !QuitRequested)
        {
            var now = Clock.Now;
            RunFrame((float)(now - last));
            last = now;
        }
        RaiseQuitOnce();
    }

    protected override void OnReset() => UpdateScreenSize();

    protected override void PollDevices()
    {
        // Raylib gathers window events when the previous frame is shown; here they are read.
        if (RL.Raylib.WindowShouldClose()) RequestQuit();
        if (RL.Raylib.IsWindowResized()) UpdateScreenSize();
        Application.SetFocus(RL.Raylib.IsWindowFocused());
        ApplyFrameRate();
    }

    /// <summary>Follows <see cref="QualitySettings.TargetFrameRate"/>; its host default is the window's own limit.</summary>
    private void ApplyFrameRate()
    {
        var target = QualitySettings.TargetFrameRate;
        if (target == QualitySettings.HostDefaultFrameRate) target = Window.FrameRateLimit;
        if (Window.Uncapped) target = 0;
        if (target == _appliedFrameRate) return;
        _appliedFrameRate = target;
        RL.Raylib.SetTargetFPS(Math.Max(0, target));
    }

    protected override void Render()
    {
        RL.Raylib.BeginDrawing();
        try
        {
            _renderer!.DrawFrame();
        }
        finally
        {
            using var present = FrameTimings.Measure(FramePhase.Present);
            RL.Raylib.EndDrawing();
        }
    }

    /// <summary>Stops the host, releases what the GPU holds and closes the window.</summary>
    public override void Dispose()
    {
        base.Dispose();
        _renderer?.Dispose();
        _renderer = null;
        if (_windowOpen) RL.Raylib.CloseWindow();
        _windowOpen = false;
    }

    private void OpenWindow()
    {
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        // The renderer is known only once a window is open: open without multisampling, and again with it where it is wanted.
        InitWindow(multisampling: false);
        GpuRenderer.Read();
        if (Window.Multisampling ?? !GpuRenderer.IsSoftware)
        {
            RL.Raylib.CloseWindow();
            _windowOpen = false;
            InitWindow(multisampling: true);
            HasMultisampling = true;
        }
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        ApplyFrameRate();
        _renderer = new WorldRenderer(HasMultisampling);
        UpdateScreenSize();
        Log.Info($"Window open at {Screen.Width}x{Screen.Height}.");
        var renderer = GpuRenderer.Name.Length > 0 ? GpuRenderer.Name : "an unnamed GL renderer";
        Log.Info($"Drawing with {renderer}, {(HasMultisampling ? "with 4x multisampling" : "without multisampling")}.");
    }

    /// <summary>Whether the window was opened with multisampling.</summary>
    public bool HasMultisampling { get; private set; }

    private void InitWindow(bool multisampling)
    {
        var flags = (RL.ConfigFlags)0;
        if (Window.Resizable) flags |= RL.ConfigFlags.ResizableWindow;
        if (multisampling) flags |= RL.ConfigFlags.Msaa4xHint;
        RL.Raylib.SetConfigFlags(flags);
        RL.Raylib.InitWindow(Window.Width, Window.Height, Window.Title);
        if (!RL.Raylib.IsWindowReady()) throw new NoDisplayException($"The window could not open on display '{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}'.");
        _windowOpen = true;
    }

    private void UpdateScreenSize()
    {
        if (!_windowOpen) return;
        Screen.Width = Math.Max(1, RL.Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, RL.Raylib.GetScreenHeight());
    }

    private static IClock RequireDisplay(IClock clock) =>
        DisplayProblem() is { } problem ? throw new NoDisplayException(problem) : clock;
}
