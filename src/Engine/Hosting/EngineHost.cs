using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// Runs the frame in its fixed order: input; the main-thread queue and completed loads; first-frame calls; fixed steps
/// (physics-step hooks, then the physics scenes with their trigger and collision calls); per-frame hooks; routines and
/// delayed calls; animation; late-frame hooks; cameras; drawing; end-of-frame routines; deferred destruction.
/// One host runs at a time; starting one resets all static engine state (see <see cref="RunState"/>).
/// </summary>
public abstract class EngineHost : IDisposable
{
    private float _fixedAccumulator;
    private float _lastCatchUpWarning = float.NegativeInfinity;
    private bool _quitRaised;
    private DataFolderLock? _dataFolderLock;

    /// <summary>Takes the data folder's lock when <see cref="HostOptions.LockDataFolder"/> is set; throws <see cref="DataFolderException"/> when the folder cannot be used.</summary>
    protected EngineHost(HostOptions options, IClock clock)
    {
        if (Current is not null) throw new InvalidOperationException("Another engine host is still running; dispose it first.");
        if (options.LockDataFolder) _dataFolderLock = DataFolderLock.Take(options.DataFolder ?? Application.DefaultDataPath(options.BatchMode));
        Options = options;
        Clock = clock;
        Current = this;
    }

    /// <summary>The running host.</summary>
    public static EngineHost? Current { get; private set; }

    public HostOptions Options { get; }

    protected IClock Clock { get; }

    /// <summary>The most fixed steps one frame runs; the rest of a long frame is dropped with a log line.</summary>
    public int MaxCatchUpSteps { get; set; } = 8;

    /// <summary>True once <see cref="Application.Quit"/> was called.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Resets engine state, registers content, runs the start-up hooks in their phases and loads the first scene.</summary>
    public void Start()
    {
        if (IsStarted) throw new InvalidOperationException("The host has already started.");
        IsStarted = true;
        var dataPath = Options.DataFolder ?? Application.DefaultDataPath(Options.BatchMode);
        Application.Reset(dataPath, Options.BatchMode, Options.Development);
        Time.Reset(Clock);
        Log.Configure(Options.LogToConsole, Options.LogToFile ? Path.Combine(dataPath, "roadhaven.log") : null);
        var assemblies = Options.Assemblies ?? StartupHooks.GameAssemblies();
        RunState.ResetAll(assemblies);
        if (Options.RandomSeed is { } seed) SharedRandom.Seed(seed);
        OnReset();

        Options.RegisterContent?.Invoke();
        StartupHooks.Run(StartupPhase.BeforeSplash, assemblies);
        StartupHooks.Run(StartupPhase.BeforeFirstScene, assemblies);
        // The first scene's objects wake in play, like those of every later scene.
        Application.IsPlaying = true;
        if (Options.LoadFirstScene)
        {
            var first = Options.FirstScene ?? Scenes.NameOfBuildIndex(0);
            if (first is null) Log.Warning("No first scene is registered; starting with an empty scene.");
            else Scenes.Load(first);
        }
        StartupHooks.Run(StartupPhase.AfterFirstScene, assemblies);
    }

    /// <summary>Subclasses reset their own static state here, before content registers.</summary>
    protected virtual void OnReset() { }

    /// <summary>Runs one frame that advances time by <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        if (!IsStarted) throw new InvalidOperationException("Start the host before running frames.");
        FrameTimings.BeginFrame();
        Time.BeginFrame(unscaledDelta);

        PollDevices();
        EngineSystems.ForEach(static s => s.PollInput());
        MainThread.RunPending();
        PendingOperations.RunDue();
        Runtime.RunFirstFrames();
        RunFixedSteps();
        Runtime.FrameList.ForEach(static b => b.OnFrame());
        Routines.RunFramePass();
        DelayedCalls.RunDue();
        var delta = Time.DeltaTime;
        EngineSystems.ForEach(delta, static (s, d) => s.Animate(d));
        Runtime.LateFrameList.ForEach(static b => b.OnLateFrame());
        EngineSystems.ForEach(static s => s.PlaceCameras());
        Render();
        Routines.RunEndOfFramePass();
        Runtime.ProcessDestruction();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step)
        {
            if (steps == MaxCatchUpSteps)
            {
                if (Time.UnscaledSinceStart - _lastCatchUpWarning > 5f)
                {
                    _lastCatchUpWarning = Time.UnscaledSinceStart;
                    Log.Warning($"The simulation cannot keep up; dropped {_fixedAccumulator:F3} s of fixed steps.");
                }
                _fixedAccumulator = 0f;
                break;
            }
            _fixedAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try
            {
                Runtime.PhysicsStepList.ForEach(static b => b.OnPhysicsStep());
                EngineSystems.ForEach(step, static (s, d) => s.FixedStep(d));
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Time.AdvanceFixed();
        }
    }

    /// <summary>Reads the window and devices; the window host overrides it.</summary>
    protected virtual void PollDevices() { }

    /// <summary>Draws the frame; only the window host draws.</summary>
    protected virtual void Render() { }

    internal void RequestQuit() => QuitRequested = true;

    /// <summary>Destroys every object and asset of the run, so nothing of it still counts as existing in the next one.</summary>
    private static void EndRun() => LoggingFailures(static () =>
    {
        Runtime.DestroyNow(Scenes.AllWithPersistent().SelectMany(s => s.RootList).ToArray());
        Resources.DestroyLoaded();
        Assets.DestroyLoaded();
    });

    /// <summary>Runs the quit hooks once (behaviours, then <see cref="Application.Quitting"/>).</summary>
    protected void RaiseQuitOnce()
    {
        if (_quitRaised || !IsStarted) return;
        _quitRaised = true;
        LoggingFailures(Application.RaiseQuitting);
    }

    // While the run shuts down, a failing hook is logged even in tests, so the rest of the shutdown still happens.
    private static void LoggingFailures(Action shutdownStep)
    {
        var rethrow = Runtime.RethrowExceptions;
        Runtime.RethrowExceptions = false;
        try
        {
            shutdownStep();
        }
        finally
        {
            Runtime.RethrowExceptions = rethrow;
        }
    }

    /// <summary>Stops the host: quit hooks, systems shut down, the log closes, the data folder's lock is released.</summary>
    public virtual void Dispose()
    {
        if (Current != this) return;
        RaiseQuitOnce();
        EndRun();
        EngineSystems.Reset();
        Application.IsPlaying = false;
        Log.Close();
        _dataFolderLock?.Dispose();
        _dataFolderLock = null;
        Current = null;
        GC.SuppressFinalize(this);
    }
}
