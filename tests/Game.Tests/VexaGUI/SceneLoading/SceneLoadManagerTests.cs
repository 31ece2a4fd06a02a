/*
 * Exercises scene loading behind a loading screen, and the buttons that open screens. A load
 * request first brings up the LoadingScreen viewport, waits for its fade in, and only then loads
 * the scene, so most tests send a request, step the host and look at ViewportManager and Scenes.
 * Those two are static, as is SceneLoadManager, so each test starts its own host before touching
 * them. The fade length given to CatalogueFixture.Host sets how long the loading screen takes to
 * appear.
 */
using System.Numerics;
using Orvanta.Utilities;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI.SceneLoading;

public sealed class SceneLoadManagerTests
{
    private static BuildSceneLoaderComponent MenuLoader() =>
        new SceneObject("MenuLoader").AddComponent<BuildSceneLoaderComponent>(l => l.sceneName = "Menu");

    private static bool MenuLoaded() => Scenes.GetSceneByName("Menu") is not null;

    [Fact]
    public void The_manager_is_one_persistent_object_made_after_the_first_scene()
    {
        // This host loads "Start" by itself, and the manager is there without any test code
        // creating it.
        using var host = CatalogueFixture.Host();
        var manager = SceneLoadManager.instance;
        Assert.True(manager.Exists());
        Assert.Equal("SceneLoadingManager (Instance)", manager!.Name);
        Assert.Same(Scenes.PersistentScene, manager.SceneObject.Scene);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_load_starts_only_after_the_loading_screen_has_shown_and_the_screen_survives_the_load(float showSeconds)
    {
        using var host = CatalogueFixture.Host(showSeconds);
        var loader = MenuLoader();
        var started = Time.UnscaledSinceStart;
        var loadStartedAt = -1f;
        // Keeps the time of the first Loaded event for "Menu"; -1 means that none has come yet.
        Scenes.Loaded += (scene, _) =>
        {
            if (scene.Name == "Menu" && loadStartedAt < 0f) loadStartedAt = Time.UnscaledSinceStart;
        };
        SceneLoadManager.LoadScene(loader);
        // The loading viewport is current as soon as the request returns, before any frame has
        // run.
        Assert.True(ViewportManager.CurrentViewport!.Screens.SequenceEqual([CatalogueFixture.Ref(typeof(LoadingScreen))]));
        Assert.True(host.RunUntil(MenuLoaded, 3f));
        // With a fade of 0.5 s the scene may not arrive sooner than 0.5 s after the request. With
        // 0 the bound is trivial, and the row shows that an instant fade still leads to a load.
        Assert.True(loadStartedAt - started >= showSeconds, $"The load began {loadStartedAt - started:F3} s after the request.");
        // Runs on past the load to show that the screen, which lives in the persistent scene, was
        // not removed with the old one.
        host.Step(3);
        Assert.True(ViewportManager.TryGetScreen<LoadingScreen>(out var loading));
        Assert.Same(Scenes.PersistentScene, loading.SceneObject.Scene);
        Assert.True(ViewportManager.CurrentViewport.KeepAcrossScenes);
    }

    [Fact]
    public void A_scene_load_button_pressed_twice_starts_one_load()
    {
        using var host = CatalogueFixture.Host(0.1f);
        var loader = MenuLoader();
        var buttonObject = new SceneObject("Play");
        buttonObject.AddComponent<RectTransform>();
        var button = buttonObject.AddComponent<Button>();
        var loadButton = buttonObject.AddComponent<SceneLoadButton>(b => b.sceneLoader = loader);
        var loads = 0;
        // Counts "Menu" only, so other scenes do not affect the total.
        Scenes.Loaded += (scene, _) => loads += scene.Name == "Menu" ? 1 : 0;
        button.Press();
        button.Press();
        host.Step(1f);
        // The third press comes after the load has had time to finish, so the button must stay
        // spent and not just ignore presses while loading.
        button.Press();
        host.Step(1f);
        Assert.True(loadButton.isClicked);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_load_by_reference_waits_for_the_viewport_in_progress_then_reports_the_scene()
    {
        using var host = CatalogueFixture.Host(0.2f);
        host.Step();
        // Left unfinished on purpose: the request below has to arrive while this viewport is still
        // loading.
        ViewportManager.LoadViewport(Viewport.Create<MainMenuScreen>(), false, null);
        Assert.False(ViewportManager.IsViewportLoaded());
        Scene? reported = null;
        var calls = 0;
        SceneLoadManager.LoadScene(new SceneRef("Menu"), LoadMode.Additive, scene =>
        {
            reported = scene;
            calls++;
        });
        // The request must not replace the viewport in progress, so the main menu is still current
        // here.
        Assert.True(ViewportManager.CurrentViewport!.Screens.SequenceEqual([CatalogueFixture.Ref(typeof(MainMenuScreen))]));
        host.Step();
        Assert.True(host.RunUntil(() => calls == 1, 3f));
        Assert.Equal("Menu", reported!.Name);
        // Additive mode keeps "Start" loaded beside "Menu".
        Assert.NotNull(Scenes.GetSceneByName("Start"));
        Assert.True(ViewportManager.IsScreenLoaded<LoadingScreen>());
        Assert.False(ViewportManager.IsScreenLoaded<MainMenuScreen>());
    }

    [Fact]
    public void The_spinner_turns_by_its_speed_per_second_of_game_time()
    {
        using var host = CatalogueFixture.Host(0.1f);
        ViewportManager.LoadViewport(Viewport.Create<LoadingScreen>(), false, null);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<LoadingScreen>(), 1f));
        ViewportManager.TryGetScreen<LoadingScreen>(out var loading);
        var spinner = loading.progressElement!.Transform;
        var before = spinner.LocalRotation;
        host.Step(1f);
        // Multiplying by the inverse of the earlier rotation leaves only the turn made during this
        // second, whatever angle the spinner had before.
        var turned = Quaternion.Inverse(before) * spinner.LocalRotation;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -270f * GameMath.Deg2Rad);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped: -270 degrees and +90 degrees give opposite signs for one orientation. The
        // limit of 0.999 allows about 5 degrees of error, which leaves room for frame timing.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, expected)) > 0.999f, $"Turned by {turned}.");
    }

    /// <summary>
    /// Pairs each button type with the screens it must open. The vehicle store opens two, so the
    /// order within a row matters.
    /// </summary>
    public static TheoryData<Type, Type[]> ScreenButtons => new()
    {
        { typeof(_Project.GameModeScreenButton), [typeof(_Project.GameModeScreen)] },
        { typeof(_Project.MapSelectionScreenButton), [typeof(_Project.MapSelectionScreen)] },
        { typeof(_Project.LobbyMapSelectionScreenButton), [typeof(_Project.LobbyMapSelectionScreen)] },
        { typeof(DailyRewardScreenButton), [typeof(DailyRewardScreen)] },
        { typeof(FortuneCardScreenButton), [typeof(FortuneCardScreen)] },
        { typeof(FortuneWheelScreenButton), [typeof(FortuneWheelScreen)] },
        { typeof(LevelSelectionScreenButton), [typeof(LevelSelectionScreen)] },
        { typeof(LobbyScreenButton), [typeof(LobbyScreen)] },
        { typeof(MapScreenButton), [typeof(MapScreen)] },
        { typeof(PauseScreenButton), [typeof(PauseScreen)] },
        { typeof(SettingsScreenButton), [typeof(SettingsScreen)] },
        { typeof(VehicleStoreScreenButton), [typeof(CameraInputScreen), typeof(VehicleStoreScreen)] },
    };

    [Theory]
    [MemberData(nameof(ScreenButtons))]
    public void Every_screen_button_opens_its_screens_in_order_with_history(Type buttonType, Type[] screens)
    {
        using var host = CatalogueFixture.Host(0.1f);
        ViewportManager.LoadViewport(Viewport.Create<MainMenuScreen>(), false, null);
        // Lets the main menu finish loading, so that it is a complete viewport to return to.
        host.Step(3);
        var buttonObject = new SceneObject(buttonType.Name);
        buttonObject.AddComponent<RectTransform>();
        var button = buttonObject.AddComponent<Button>();
        // The component gets no reference to the Button beside it, yet pressing that Button has to
        // trigger it.
        buttonObject.AddComponent(buttonType);
        button.Press();
        host.Step(3);
        var viewport = ViewportManager.CurrentViewport!;
        Assert.Equal(screens.Select(CatalogueFixture.Ref), viewport.Screens);
        Assert.Equal(0, viewport.SortingOrderStartIndex);
        Assert.False(viewport.KeepAcrossScenes);
        Assert.True(ViewportManager.IsViewportLoaded());
        // True only if there is an earlier viewport to go back to, here the main menu loaded at
        // the start.
        Assert.True(ViewportManager.LoadPreviousViewport());
    }
}
