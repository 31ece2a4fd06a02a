using System.Collections;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;

namespace Orvanta.VexaGUI;

/// <summary>
/// Runs every scene change behind the loading screen: it lays the loading viewport over everything, waits until that
/// screen's show animation has finished, and only then starts the load. Its routines run on one persistent object, so
/// they survive the scene change they cause. Every scene change is logged; a scene that opens no screen of its own
/// within <see cref="LoadingScreenLimitSeconds"/> of its load has the loading screen taken down with a warning, so the
/// player is never left behind it.
/// </summary>
public sealed class SceneLoadManager : Behaviour
{
    private const int LOAD_PRIORITY = 100;

    /// <summary>How long the loading screen may stay up after the last scene load with no load still running.</summary>
    public const float LoadingScreenLimitSeconds = 15f;

    public static SceneLoadManager? instance;

    private int _runningLoads;
    private float _idleSeconds;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void CreateInstance()
    {
        var holder = new SceneObject("SceneLoadingManager (Instance)");
        instance = holder.AddComponent<SceneLoadManager>();
        KeepAcrossSceneLoads(holder);
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        Log.Info(mode == LoadMode.Single ? $"Scene {scene.Name} loaded." : $"Scene {scene.Name} loaded beside the others.");
        _idleSeconds = 0f;
    }

    protected override void OnFrame()
    {
        if (_runningLoads > 0 || !ViewportManager.IsScreenLoaded<LoadingScreen>())
        {
            _idleSeconds = 0f;
            return;
        }
        _idleSeconds += Time.UnscaledDeltaTime;
        if (_idleSeconds < LoadingScreenLimitSeconds) return;
        _idleSeconds = 0f;
        Log.Warning($"Scene {Scenes.ActiveScene.Name} opened no screen of its own; the loading screen is taken down.", this);
        ViewportManager.ClearViewport();
    }

    /// <summary>Loads through <paramref name="sceneLoader"/> once the loading screen covers the game.</summary>
    public static void LoadScene(ISceneLoader sceneLoader)
    {
        ArgumentNullException.ThrowIfNull(sceneLoader);
        Instance.StartRoutine(Instance.Counted(LoadWithLoader(sceneLoader)));
    }

    /// <summary>Loads <paramref name="sceneReference"/> behind the loading screen, then calls <paramref name="onComplete"/> with the scene.</summary>
    public static void LoadScene(SceneRef sceneReference, LoadMode loadMode, Action<Scene?>? onComplete)
    {
        if (!sceneReference.IsSet) throw new ArgumentException("No scene is set.", nameof(sceneReference));
        Instance.StartRoutine(Instance.Counted(LoadByReference(sceneReference, loadMode, onComplete)));
    }

    private static SceneLoadManager Instance =>
        instance.Exists() ? instance! : throw new InvalidOperationException("The scene load manager does not exist yet; it is created after the first scene loads.");

    /// <summary>Runs a load routine while counting it, so the loading screen's time limit only starts once every load has ended.</summary>
    private IEnumerator Counted(IEnumerator load)
    {
        _runningLoads++;
        try
        {
            yield return load;
        }
        finally
        {
            _runningLoads--;
        }
    }

    private static IEnumerator LoadWithLoader(ISceneLoader sceneLoader)
    {
        yield return ShowLoadingScreen();
        sceneLoader.LoadScene();
        yield return Wait.While(() => sceneLoader.State == SceneState.Loading);
    }

    private static IEnumerator LoadByReference(SceneRef sceneReference, LoadMode loadMode, Action<Scene?>? onComplete)
    {
        yield return ViewportManager.WaitViewportLoading();
        yield return ShowLoadingScreen();
        var operation = Scenes.LoadAsync(sceneReference, loadMode, priority: LOAD_PRIORITY);
        yield return Wait.Until(() => operation.IsDone);
        onComplete?.Invoke(operation.Scene);
    }

    private static IEnumerator ShowLoadingScreen()
    {
        ViewportManager.LoadViewport(Viewport.Create<LoadingScreen>(0, keepAcrossScenes: true), false, null);
        yield return ViewportManager.WaitViewportLoading();
        if (ViewportManager.TryGetScreen<LoadingScreen>(out var screen))
            yield return Wait.While(() => screen.Exists() && screen.IsAnimating);
    }
}
