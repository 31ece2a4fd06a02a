using System.Collections;
using Orvanta.Optimizers;
using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>
/// Shows one viewport at a time. Loading a viewport hides every loaded screen (each is destroyed and its template released
/// when its hide animation ends), records the previous viewport in a back history of 20, and creates the new screens with
/// sorting orders fixed by their index, whatever order their templates load in. Single screens can be laid on top, as part
/// of the current viewport or as independent overlays. A template that finishes loading after another viewport was loaded
/// is discarded. Templates come through their shared asset references, each created screen holding one use.
/// </summary>
public static class ViewportManager
{
    /// <summary>A screen the manager created: the instance, the template it was made from and that template's reference.</summary>
    public sealed record LoadedScreenData(UIScreen instance, ObjectTemplate template, AssetRef<ObjectTemplate> templateReference)
    {
        internal bool Independent { get; init; }
    }

    private const int HistoryCapacity = 20;
    private static readonly List<LoadedScreenData> s_loadedScreenDatas = new();
    private static HistoryStack<Viewport> s_viewportHistory = new(HistoryCapacity);
    private static int s_generation;

    /// <summary>The viewport shown now, or null.</summary>
    public static Viewport? CurrentViewport { get; private set; }

    /// <summary>Raised when a viewport is loaded or cleared.</summary>
    public static event Action? OnViewportChange;

    /// <summary>Every screen created and not yet unloaded, in the order their loads completed.</summary>
    public static IReadOnlyList<LoadedScreenData> LoadedScreenDatas => s_loadedScreenDatas;

    [RunStateReset]
    private static void ResetState()
    {
        CurrentViewport = null;
        OnViewportChange = null;
        s_loadedScreenDatas.Clear();
        s_viewportHistory = new HistoryStack<Viewport>(HistoryCapacity);
        s_generation = 0;
    }

    /// <summary>
    /// Clears the loaded screens, pushes the current viewport when <paramref name="recordHistory"/> is set, makes
    /// <paramref name="viewport"/> current and creates its screens; <paramref name="onLoaded"/> runs once all are there.
    /// A viewport with a screen that has no template entry is refused before anything changes.
    /// </summary>
    public static void LoadViewport(Viewport viewport, bool recordHistory, Action? onLoaded)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        if (viewport.Screens.Any(s => !s.IsSet))
        {
            var missing = viewport.MissingScreens.Count > 0 ? string.Join(", ", viewport.MissingScreens) : "a screen";
            Log.Error($"The viewport was not loaded: {missing} has no entry in UIScreenSettings.");
            return;
        }
        ClearScreens();
        if (recordHistory && CurrentViewport is not null) s_viewportHistory.Push(CurrentViewport);
        CurrentViewport = viewport;
        s_generation++;
        OnViewportChange?.Invoke();
        for (var i = 0; i < viewport.Screens.Length; i++)
        {
            LoadScreen<UIScreen>(viewport.Screens[i], _ =>
            {
                if (onLoaded is not null && IsViewportLoaded()) onLoaded();
            }, viewport.SortingOrderStartIndex + i, viewport.KeepAcrossScenes, independent: false);
        }
    }

    /// <summary>Loads the newest viewport of the history without recording it; false with an empty history.</summary>
    public static bool LoadPreviousViewport(Action? onLoaded = null)
    {
        if (!s_viewportHistory.TryPop(out var previous)) return false;
        LoadViewport(previous, false, onLoaded);
        return true;
    }

    /// <summary>Clears every loaded screen and the current viewport.</summary>
    public static void ClearViewport()
    {
        ClearScreens();
        CurrentViewport = null;
        s_generation++;
        OnViewportChange?.Invoke();
    }

    /// <summary>Adds screen <typeparamref name="T"/> to the current viewport, above its screens.</summary>
    public static void LoadScreen<T>(Action<T>? onLoad) where T : UIScreen =>
        LoadScreen(onLoad, CurrentViewport?.Screens.Length ?? 0);

    /// <summary>Adds screen <typeparamref name="T"/> to the current viewport with the given sorting order.</summary>
    public static void LoadScreen<T>(Action<T>? onLoad, int sortingOrder) where T : UIScreen
    {
        if (!TryGetTemplate<T>(out var reference)) return;
        LoadScreen<T>(reference, screen =>
        {
            CurrentViewport = CurrentViewport is null ? Viewport.Create<T>() : Viewport.CreateClone<T>(CurrentViewport);
            onLoad?.Invoke(screen);
        }, sortingOrder, CurrentViewport?.KeepAcrossScenes ?? false, independent: false);
    }

    /// <summary>Lays screen <typeparamref name="T"/> over the current viewport without making it part of it.</summary>
    public static void LoadIndependentScreen<T>(Action<T>? onLoad, int sortingOrder, bool keepAcrossScenes) where T : UIScreen
    {
        if (!TryGetTemplate<T>(out var reference)) return;
        LoadScreen(reference, onLoad, sortingOrder, keepAcrossScenes, independent: true);
    }

    /// <summary>Unloads a screen the manager created and takes it out of the current viewport; others are left alone.</summary>
    public static void UnloadScreen(UIScreen screen)
    {
        if (!TryGetLoadedScreen(screen, out var data)) return;
        UnloadScreen(data);
        if (CurrentViewport is not null && CurrentViewport.Screens.Contains(data.templateReference))
            CurrentViewport = Viewport.CreateCloneWithout(CurrentViewport, [data.templateReference]);
    }

    /// <summary>Unloads the first loaded screen of type <typeparamref name="T"/>, if any.</summary>
    public static void UnloadScreen<T>() where T : UIScreen
    {
        if (TryGetScreen<T>(out var screen)) UnloadScreen(screen);
    }

    /// <summary>The first loaded screen of type <typeparamref name="T"/>, in load order.</summary>
    public static bool TryGetScreen<T>(out T screen) where T : UIScreen
    {
        foreach (var data in s_loadedScreenDatas)
        {
            if (data.instance is T match && match.Exists())
            {
                screen = match;
                return true;
            }
        }
        screen = null!;
        return false;
    }

    public static bool IsScreenLoaded<T>() where T : UIScreen => TryGetScreen<T>(out _);

    /// <summary>Whether a loaded screen stands outside the current viewport.</summary>
    public static bool IsIndependentScreen(UIScreen screen) =>
        TryGetLoadedScreen(screen, out var data) && (CurrentViewport is null || !CurrentViewport.Screens.Contains(data.templateReference));

    /// <summary>Whether every screen of the current viewport has been created (true while none is current).</summary>
    public static bool IsViewportLoaded()
    {
        var viewport = CurrentViewport;
        if (viewport is null) return true;
        foreach (var reference in viewport.Screens.Distinct())
        {
            var created = s_loadedScreenDatas.Count(d => !d.Independent && d.templateReference == reference);
            if (created < viewport.CountOf(reference)) return false;
        }
        return true;
    }

    /// <summary>A routine that waits frame by frame until <see cref="IsViewportLoaded"/> holds.</summary>
    public static IEnumerator WaitViewportLoading()
    {
        while (!IsViewportLoaded()) yield return null;
    }

    private static bool TryGetTemplate<T>(out AssetRef<ObjectTemplate> reference) where T : UIScreen
    {
        if (UIScreenSettings.TryGetScreen<T>(out reference)) return true;
        Log.Error($"{typeof(T).FullName} has no entry in UIScreenSettings; the screen was not loaded.");
        return false;
    }

    private static void ClearScreens()
    {
        for (var i = s_loadedScreenDatas.Count - 1; i >= 0; i--) UnloadScreen(s_loadedScreenDatas[i]);
    }

    /// <summary>Hides the screen and drops it from the list; it is destroyed and its template released when the hide ends, or at once when nothing is left to play.</summary>
    private static void UnloadScreen(LoadedScreenData data)
    {
        s_loadedScreenDatas.Remove(data);
        var screen = data.instance;
        var released = false;
        void DestroyAndRelease()
        {
            if (released) return;
            released = true;
            if (screen.Exists()) EngineObject.Destroy(screen.SceneObject);
            data.templateReference.MakeDynamic()?.ReleaseAsset(data.template);
        }

        if (!screen.Exists() || !screen.IsShowing || !screen.hide.Exists())
        {
            screen.Hide();
            DestroyAndRelease();
            return;
        }
        screen.OnHideComplete += DestroyAndRelease;
        screen.Hide();
    }

    private static bool TryGetLoadedScreen(UIScreen screen, out LoadedScreenData data)
    {
        data = s_loadedScreenDatas.Find(d => d.instance == screen)!;
        return data is not null;
    }

    /// <summary>Loads one template through its shared reference and creates its screen; a load that completes after another viewport was loaded is released unused.</summary>
    private static void LoadScreen<T>(AssetRef<ObjectTemplate> templateReference, Action<T>? onLoad, int sortingOrder, bool keepAcrossScenes, bool independent) where T : UIScreen
    {
        if (!templateReference.IsSet) throw new ArgumentException($"No template is set for the screen {typeof(T).Name}.", nameof(templateReference));
        if (templateReference.MakeDynamic() is not { } shared)
        {
            Log.Error($"The screen template {templateReference.Guid} is already used as another kind of asset; the screen {typeof(T).Name} was not created.");
            return;
        }
        var generation = s_generation;
        shared.LoadAsset(template =>
        {
            if (template is null)
            {
                Log.Error($"The screen template {templateReference.Guid} did not load; the screen was not created.");
                shared.ReleaseAsset(template);
                return;
            }
            if (generation != s_generation)
            {
                shared.ReleaseAsset(template);
                return;
            }
            var root = EngineObject.Instantiate(template);
            var screen = root.GetComponent<T>();
            if (screen is null)
            {
                EngineObject.Destroy(root);
                shared.ReleaseAsset(template);
                throw new InvalidOperationException($"The template {template.Name} has no {typeof(T).Name} on its root.");
            }
            var canvas = screen.GetComponent<Canvas>();
            if (canvas is not null) canvas.SortingOrder = sortingOrder;
            if (keepAcrossScenes) EngineObject.KeepAcrossSceneLoads(screen.SceneObject);
            screen.Show();
            s_loadedScreenDatas.Add(new LoadedScreenData(screen, template, templateReference) { Independent = independent });
            onLoad?.Invoke(screen);
        });
    }
}
