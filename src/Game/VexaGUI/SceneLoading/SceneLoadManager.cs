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
/// they survive the scene change they cause.
/// </summary>
public sealed class SceneLoadManager : Behaviour
{
    private const int LOAD_PRIORITY = 100;

    public static SceneLoadManager? instance;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void CreateInstance()
    {
        var holder = new SceneObject("SceneLoadingManager (Instance)");
        instance = holder.AddComponent<SceneLoadManager>();
        KeepAcrossSceneLoads(holder);
    }

    /// <summary>Loads through <paramref name="sceneLoader"/> once the loading screen covers the game.</summary>
    public static void LoadScene(ISceneLoader sceneLoader)
    {
        ArgumentNullException.ThrowIfNull(sceneLoader);
        Instance.StartRoutine(LoadWithLoader(sceneLoader));
    }

    /// <summary>Loads <paramref name="sceneReference"/> behind the loading screen, then calls <paramref name="onComplete"/> with the scene.</summary>
    public static void LoadScene(SceneRef sceneReference, LoadMode loadMode, Action<Scene?>? onComplete)
    {
        if (!sceneReference.IsSet) throw new ArgumentException("No scene is set.", nameof(sceneReference));
        Instance.StartRoutine(LoadByReference(sceneReference, loadMode, onComplete));
    }

    private static SceneLoadManager Instance =>
        instance.Exists() ? instance! : throw new InvalidOperationException("The scene load manager does not exist yet; it is created after the first scene loads.");

    private static IEnumerator LoadWithLoader(ISceneLoader sceneLoader)
    {
        yield return ShowLoadingScreen();
        sceneLoader.LoadScene();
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
