/*
 * Checks that a spawner keeps one vehicle in the scene that matches the current selection, and
 * that it holds exactly the template it needs. Spawning takes some host steps, so the tests change
 * the selection or destroy the spawner at different moments of a load. They then compare the
 * vehicles found in the scene with the use counts of the templates: a leftover count means a
 * template was taken and not given back.
 */
using Orvanta.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.PlayerVehicle;

public sealed class PlayerVehicleSpawnerTests
{
    private static PlayerVehicleSpawner Spawner(PlayerVehicleSpawner.SpawnType type)
    {
        // The type is set while the component is being added, before listening starts, because it
        // decides which template is loaded.
        var spawner = new SceneObject("Spawner").AddComponent<PlayerVehicleSpawner>(s => s.type = type);
        spawner.ListenVehicleChange();
        return spawner;
    }

    [Theory]
    [InlineData(PlayerVehicleSpawner.SpawnType.ReadyForUse, "normal")]
    [InlineData(PlayerVehicleSpawner.SpawnType.Preview, "preview")]
    public void The_selected_vehicle_spawns_as_a_child_from_the_template_of_its_type(PlayerVehicleSpawner.SpawnType type, string kind)
    {
        using var host = GarageFixture.Host();
        var spawner = Spawner(type);
        // Listening only starts the load; the vehicle appears in a later step.
        Assert.False(spawner.IsSpawned);
        host.Step(2);

        Assert.True(spawner.IsSpawned);
        Assert.Equal("alpha " + kind, spawner.spawnedVehicle!.Name);
        Assert.Same(spawner.Transform, spawner.spawnedVehicle.Transform.Parent);
        Assert.Equal(1, Assets.UseCount(GarageFixture.TemplateGuid("alpha", kind)));
    }

    [Fact]
    public void Two_quick_selection_changes_spawn_only_the_second_and_give_the_first_back()
    {
        using var host = GarageFixture.Host();
        var spawner = Spawner(PlayerVehicleSpawner.SpawnType.ReadyForUse);
        host.Step(2);
        var first = spawner.spawnedVehicle;

        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("charlie"));
        // The old vehicle is gone as soon as the selection changes, before any step and before its
        // replacement has loaded.
        Assert.False(first.Exists());
        host.Step(3);

        Assert.Single(EngineObject.FindAll<ParkedVehicle>());
        Assert.Equal("charlie normal", spawner.spawnedVehicle!.Name);
        Assert.Equal(0, Assets.UseCount(GarageFixture.TemplateGuid("alpha", "normal")));
        // Bravo was asked for and overtaken by charlie within the same frame, so its load must be
        // released without ever spawning.
        Assert.Equal(0, Assets.UseCount(GarageFixture.TemplateGuid("bravo", "normal")));
        Assert.Equal(1, Assets.UseCount(GarageFixture.TemplateGuid("charlie", "normal")));
    }

    [Fact]
    public void Going_back_to_a_vehicle_still_loading_spawns_it_once()
    {
        using var host = GarageFixture.Host();
        var spawner = Spawner(PlayerVehicleSpawner.SpawnType.ReadyForUse);
        // No step has run since the spawner began loading alpha, so the selection leaves alpha and
        // comes back while that first load is still open. Two loads of alpha finishing would show
        // as two vehicles or a count of 2.
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("alpha"));
        host.Step(3);

        Assert.Single(EngineObject.FindAll<ParkedVehicle>());
        Assert.Equal(1, Assets.UseCount(GarageFixture.TemplateGuid("alpha", "normal")));
        Assert.Equal(0, Assets.UseCount(GarageFixture.TemplateGuid("bravo", "normal")));
    }

    [Fact]
    public void A_destroyed_spawner_stops_listening_and_gives_its_template_back()
    {
        using var host = GarageFixture.Host();
        var spawner = Spawner(PlayerVehicleSpawner.SpawnType.ReadyForUse);
        host.Step(2);
        EngineObject.Destroy(spawner.SceneObject);
        // Lets the destruction take effect before the selection changes, so that a handler still
        // subscribed would load bravo and be caught by the checks below.
        host.Step();

        PlayerVehicleSettings.ChangeSelection(GarageFixture.Data("bravo"));
        host.Step(3);
        Assert.Empty(EngineObject.FindAll<ParkedVehicle>());
        Assert.Equal(0, Assets.UseCount(GarageFixture.TemplateGuid("alpha", "normal")));
        Assert.Equal(0, Assets.UseCount(GarageFixture.TemplateGuid("bravo", "normal")));
    }
}
