/*
 * Covers the way from a map button to a loaded map scene. A MapSelectButton press stores its scene
 * in the static MapSelectionManager, and SelectedMapLoader reads that choice when it is first
 * asked to load. The host registers two small scenes for this, and disposing it matters because
 * the choice is static and would otherwise pass from one test to the next.
 */
using _Project;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.MapSelection;

public sealed class MapSelectionTests : IDisposable
{
    private readonly TestHost _host = new(o => o.RegisterContent = () =>
    {
        Scenes.Register("Town", -1, _ => new SceneObject("Town Square"));
        Scenes.Register("Coast", -1, _ => new SceneObject("Coast Road"));
    });

    public void Dispose() => _host.Dispose();

    private static Button MapButton(string map)
    {
        var button = new SceneObject(map + " Button");
        var press = button.AddComponent<Button>();
        button.AddComponent<MapSelectButton>(b => b.MapReference = new SceneRef(map));
        return press;
    }

    [Fact]
    public void A_map_button_chooses_its_map_and_the_choice_stays()
    {
        Assert.False(MapSelectionManager.SelectedMap.IsSet);
        var town = MapButton("Town");
        // Left unpressed, so the test also shows that merely creating another map button does not
        // change the choice.
        MapButton("Coast");

        town.Press();

        Assert.Equal(new SceneRef("Town"), MapSelectionManager.SelectedMap);
        _host.Step(5);
        Assert.Equal(new SceneRef("Town"), MapSelectionManager.SelectedMap);
    }

    [Fact]
    public void The_selected_map_loader_loads_the_map_chosen_at_its_first_use_additively()
    {
        MapButton("Town").Press();
        var loader = new SceneObject("Map Loader").AddComponent<SelectedMapLoader>();

        loader.LoadScene();
        // The choice moves to Coast while Town is still loading. The loader must keep the map it
        // started with, or it would later unload the wrong one.
        MapButton("Coast").Press();
        _host.RunUntil(loader.IsLoaded, 1f);

        Assert.True(loader.IsLoaded());
        Assert.NotNull(Scenes.GetSceneByName("Town"));
        Assert.Null(Scenes.GetSceneByName("Coast"));
        // The loader's own object is still there, so the load did not replace the scene it lives
        // in.
        Assert.NotNull(SceneObject.Find("Map Loader"));

        loader.UnloadScene();
        _host.Step(5);
        Assert.Equal(SceneState.NotLoaded, loader.State);
        Assert.Null(Scenes.GetSceneByName("Town"));
    }

    [Fact]
    public void With_no_map_chosen_the_loader_logs_and_loads_nothing()
    {
        var loader = new SceneObject("Map Loader").AddComponent<SelectedMapLoader>();

        loader.LoadScene();
        _host.Step(5);

        Assert.False(loader.IsLoaded());
        Assert.True(_host.Logged("names no scene", LogLevel.Error));
    }

    [Fact]
    public void Every_host_starts_with_no_map_chosen()
    {
        MapSelectionManager.SelectMap(new SceneRef("Coast"));
        // The test class disposes this host again after the test, so a second Dispose must be
        // harmless.
        _host.Dispose();

        using var host = new TestHost();
        Assert.False(MapSelectionManager.SelectedMap.IsSet);
    }
}
