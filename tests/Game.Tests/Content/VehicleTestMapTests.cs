/*
 * Drives the vehicle test map and the car catalogue through the real input, physics and UI of a
 * hosted game, and checks what a player would see: driving, getting out and in, the garage,
 * coupling a trailer, leaving the map. Apart from the catalogue check, the tests start from Map,
 * advance simulated time with host.Step and only then read the managers, because the scene and its
 * car come up during those steps. Keys go through the shared InputSystem, so a key set down stays
 * down until it is set up again. Disposing the host ends the test's world.
 */
using Orvanta.CurrencySystem;
using System.Numerics;
using Orvanta.InteractionSystem;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.Vehicles;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Tests.Content;

public sealed class VehicleTestMapTests
{
    /// <summary>
    /// Registers the offline content and names the test map as first scene. The caller must step
    /// the host before using DrivableVehicleManager.Instance or looking for scene objects.
    /// </summary>
    private static TestHost Map() => new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = VehicleTestMap.SceneName;
    });

    /// <summary>
    /// Holds the key for one step and releases it for another. The second step matters: without it
    /// a following Press of the same key would look like one long hold instead of a new press.
    /// </summary>
    private static void Press(TestHost host, Key key)
    {
        InputSystem.Keyboard.SetKey(key, true);
        host.Step();
        InputSystem.Keyboard.SetKey(key, false);
        host.Step();
    }

    /// <summary>
    /// Needs no scene: registering the content is enough to fill the vehicle settings, so the host
    /// is neither given a map nor stepped.
    /// </summary>
    [Fact]
    public void The_catalogue_has_four_distinct_cars_and_only_the_default_is_owned_from_the_start()
    {
        using var host = new TestHost(o => o.RegisterContent = OfflineContent.Register);
        var cars = PlayerVehicleSettings.GetAvailableVehicleDatas();

        Assert.True(cars.Length >= 4);
        Assert.Equal(cars.Length, cars.Select(c => c.Key).Distinct().Count());
        // Compares whole sequences, so it fails both when a second car is owned and when the one
        // owned car is not the selected one.
        Assert.Equal([PlayerVehicleSettings.SelectedVehicle!.Data], cars.Where(c => c.IsPurchased));
        // Skips the first entry as the free default, so the default has to stay first in the
        // catalogue.
        Assert.All(cars.Skip(1), c => Assert.NotEmpty(c.Prices));
        // A car without prices yields null and is filtered out. With four cars, one of them free,
        // three different first prices must remain; two cars at the same price would leave two.
        Assert.Equal(cars.Length - 1, cars.Select(c => c.Prices.FirstOrDefault()?.Value).Where(v => v is not null).Distinct().Count());
        foreach (var entry in PlayerVehicleSettings.GetAvailableVehicles())
            Assert.True(entry.NormalTemplate.IsSet && entry.PreviewTemplate.IsSet && entry.NetworkTemplate.IsSet && entry.Data!.Preview.IsSet);
    }

    [Fact]
    public void The_selected_car_spawns_driven_and_the_player_gets_out_on_foot_and_back_in()
    {
        using var host = Map();
        host.Step(1.5f);
        var manager = DrivableVehicleManager.Instance!;
        var car = manager.CurrentVehicle!;
        Assert.NotNull(car);
        Assert.Equal(PlayerVehicleSettings.SelectedVehicle!.Data!.Key, car.GetComponent<PlayerVehicle>()!.vehicleType);
        Assert.Single(PlayerVehicleManager.GetAllPlayerVehicles());
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(2f);
        InputSystem.Keyboard.SetKey(Key.W, false);
        // Space stops the car here: after four seconds of holding it the speed must be under 1
        // km/h, so the player gets out of a standing car.
        var driven = car.GetComponent<PlayerVehicle>()!;
        Assert.True(driven.SpeedKMH > 20f, $"The car reached only {driven.SpeedKMH} km/h.");
        Assert.True(driven.Gear >= 1);
        Assert.Same(driven, Orvanta.VexaGUI.Vehicle.VehicleHUDManager.ActiveVehicle);
        InputSystem.Keyboard.SetKey(Key.Space, true);
        host.Step(4f);
        InputSystem.Keyboard.SetKey(Key.Space, false);
        Assert.True(driven.SpeedKMH < 1f, $"The car still rolls at {driven.SpeedKMH} km/h.");

        // The walker is inactive while the player drives, so the search has to include inactive
        // objects or it would find nothing.
        var walker = EngineObject.FindFirst<CollisionInteractor>(includeInactive: true)!.SceneObject;
        Assert.False(walker.ActiveSelf);

        Press(host, Key.F);
        Assert.False(manager.IsDrivingAnyVehicle);
        Assert.True(walker.ActiveSelf);
        var exits = car.GetComponent<VehicleExitPointContainer>()!;
        // Only X is compared, with 0.3 of play, so settling onto the ground does not disturb the
        // check. Index 0 is the exit expected when nothing blocks it.
        Assert.Equal(exits.GetExitPoint(0).Position.X, walker.Transform.Position.X, 0.3f);

        // Getting back in goes through the interactor, so it gets a second on foot to pick up the
        // car before F is pressed.
        host.Step(1f);
        Assert.True(walker.GetComponent<CollisionInteractor>()!.HasInteraction);
        Press(host, Key.F);
        Assert.Same(car, manager.CurrentVehicle);
        Assert.False(walker.ActiveSelf);
    }

    [Fact]
    public void On_foot_within_reach_of_any_side_the_get_in_prompt_shows_and_F_gets_in_and_farther_off_neither()
    {
        using var host = Map();
        host.Step(1.5f);
        var manager = DrivableVehicleManager.Instance!;
        var car = manager.CurrentVehicle!;
        // Half the collider's size lets the distances below count from the car's sides instead of
        // its centre. For a collider 2 wide, 3 m off the side means 4 from the centre and 1 m off
        // means 2.
        var half = car.GetComponent<BoxCollider>()!.Size / 2f;
        var walker = EngineObject.FindFirst<CollisionInteractor>(includeInactive: true)!.SceneObject;
        var prompt = EngineObject.FindFirst<InteractionPrompt>()!.prompt!;
        // The directions are taken once, before the loop, so they hold only while the car keeps
        // its heading through the four rounds.
        var sides = new (string Side, Vector3 Direction, float HalfExtent)[]
        {
            ("left", -car.Transform.Right, half.X), ("right", car.Transform.Right, half.X),
            ("front", car.Transform.Forward, half.Z), ("rear", -car.Transform.Forward, half.Z),
        };
        // A round begins and ends with the player in the car: F gets out, the far position must
        // refuse, the near one must accept. The far case comes first because a successful F would
        // end the time on foot.
        foreach (var (side, direction, extent) in sides)
        {
            Press(host, Key.F);
            Assert.False(manager.IsDrivingAnyVehicle);
            // The walker's own height is kept for both positions, so the moves are purely
            // horizontal and do not bury or drop the character.
            var ground = walker.Transform.Position.Y;
            var centre = car.Transform.Position with { Y = ground };

            walker.Transform.Position = centre + direction * (extent + 3f);
            host.Step(1f);
            Assert.False(prompt.ActiveInHierarchy, $"The prompt shows 3 m off the {side}.");
            Press(host, Key.F);
            Assert.False(manager.IsDrivingAnyVehicle, $"F got in from 3 m off the {side}.");

            walker.Transform.Position = centre + direction * (extent + 1f);
            host.Step(0.5f);
            Assert.True(prompt.ActiveInHierarchy, $"No prompt 1 m off the {side}.");
            Assert.Equal("F: get in", prompt.GetComponentInChildren<Label>()!.Text);
            Press(host, Key.F);
            Assert.Same(car, manager.CurrentVehicle);
            Assert.False(prompt.ActiveInHierarchy);
            host.Step(1.5f);
        }
    }

    [Fact]
    public void The_garage_tries_a_car_that_is_not_owned_and_closing_it_brings_back_the_stored_one()
    {
        using var host = Map();
        host.Step(1f);
        Press(host, Key.G);
        // The cards are searched for only after G has opened the garage, and there must be as many
        // as cars in the catalogue.
        var cards = EngineObject.FindAll<PlayerVehicleSelectButton>();
        Assert.Equal(PlayerVehicleSettings.GetAvailableVehicleDatas().Length, cards.Count);
        var rally = cards.Single(c => c.targetVehicle!.Key == "ridge_rally");

        rally.GetComponent<Button>()!.Press();
        host.Step(0.5f);
        // Pressing a card swaps the car in the world at once, although the player does not own it.
        Assert.Equal("ridge_rally", DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponent<PlayerVehicle>()!.vehicleType);
        var buy = EngineObject.FindFirst<PlayerVehicleBuyButton>(includeInactive: true)!;
        Assert.True(buy.SceneObject.ActiveSelf);
        buy.GetComponent<Button>()!.Press();
        // The default car is owned, so a false here shows two things: the selection still points
        // at the tried car, and pressing buy did not make it owned in this state.
        Assert.False(PlayerVehicleSettings.SelectedVehicle!.Data!.IsPurchased);

        Press(host, Key.G);
        host.Step(0.5f);
        Assert.Equal("pip_hatch", DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponent<PlayerVehicle>()!.vehicleType);
        Assert.Single(PlayerVehicleManager.GetAllPlayerVehicles());
        // Use counts show who still holds an asset. After closing, nothing may hold the tried
        // car's picture, while the restored car's picture has exactly one holder.
        Assert.Equal(0, Assets.UseCount("ridge_rally Picture"));
        Assert.Equal(1, Assets.UseCount("pip_hatch Picture"));
    }

    [Fact]
    public void The_open_garage_lies_below_the_driving_screens_coin_balance_and_shows_no_second_one()
    {
        using var host = Map();
        host.Step(1f);
        Press(host, Key.G);
        host.Step(0.5f);
        // Disabled or hidden balance texts are left out, so Assert.Single fails when the garage
        // shows a second one and otherwise hands back the one on screen.
        var balances = EngineObject.FindAll<CurrencyValueText>().Where(b => b.IsActiveAndEnabled).ToList();
        var coins = Assert.Single(balances).SceneObject.GetComponent<RectTransform>()!.ParentRect!;
        var panel = EngineObject.FindFirst<PlayerVehicleSelectionPanel>()!.GetComponentsInChildren<RectTransform>().First(r => r.SceneObject.Name == "Panel");
        // Screen corners have their origin at the bottom: the garage's top edge must stay under the balance's bottom edge.
        Assert.True(panel.GetWorldCorners().Max(c => c.Y) < coins.GetWorldCorners().Min(c => c.Y), "The garage covers the coin balance.");
    }

    [Fact]
    public void The_garage_cards_show_each_car_in_the_paint_the_player_chose()
    {
        using var host = Map();
        host.Step(1f);
        var green = new Roadhaven.Engine.Core.Color(0f, 1f, 0f);
        // The paint is stored before the garage opens, so it is already there when the card's
        // picture is made.
        Orvanta.TovikDatabase.TovikDB.Set("ridge_rally_paint_body", green);
        Press(host, Key.G);
        host.Step(0.5f);
        var rally = EngineObject.FindAll<PlayerVehicleSelectButton>().Single(c => c.targetVehicle!.Key == "ridge_rally");
        var picture = rally.previewImage!.Sprite!.Texture;
        var painted = 0;
        // Counts pixels that equal the paint exactly; shaded or blended ones do not count. More
        // than 500 are needed, so a patch of 25 by 20 would just fail.
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y) == green) painted++;
        Assert.True(painted > 500, $"Only {painted} pixels of the picture are in the chosen paint.");
    }

    [Fact]
    public void The_hauler_backed_up_to_the_yard_trailer_couples_it_by_itself()
    {
        using var host = Map();
        host.Step(0.5f);
        PlayerVehicleSettings.ChangeSelection(PlayerVehicleSettings.FindVehicle("atlas_hauler")!.Data!);
        host.Step(1f);
        var truck = DrivableVehicleManager.Instance!.CurrentVehicle!.GetComponent<PlayerVehicle>()!;
        var hitch = truck.SceneObject.GetComponentInChildren<TrailerHitch>()!;
        var trailer = EngineObject.FindFirst<Trailer>()!;
        Assert.False(hitch.IsAttached);

        // Face away from the trailer with the hitch just short of its drawbar.
        var facing = Rotations.FromEuler(0f, 90f, 0f);
        // The hitch's local position turned into the new heading gives its offset from the truck's
        // origin. This holds as long as the hitch sits directly under an unscaled truck root.
        var hitchOffset = Vector3.Transform(hitch.Transform.LocalPosition, facing);
        // Subtracting the offset would put the hitch right on the attach point. The extra terms
        // lift the truck by 0.6, so it drops onto the ground, and move it 0.8 forward, so the
        // coupling has to bridge that gap.
        var target = trailer.AttachPoint!.Position - hitchOffset + new Vector3(0f, 0.6f, 0f) + Vector3.Transform(new Vector3(0f, 0f, 0.8f), facing);
        truck.Teleport(target, facing);
        host.Step(2f);

        Assert.True(hitch.IsAttached);
        Assert.Same(trailer, hitch.AttachedTrailer);

        // The change-camera key moves from the follow camera to the trailer's and back.
        var switcher = truck.SceneObject.GetComponentInChildren<VehicleCameraSwitcher>(includeInactive: true)!;
        var trailerCamera = trailer.SceneObject.GetComponentInChildren<TrailerCamera>(includeInactive: true)!.SceneObject;
        // Coupling adds the trailer's camera to the truck's own, which makes two; after Detach and
        // one step only one may be left.
        Assert.Equal(2, switcher.Cameras.Count);
        Press(host, Key.C);
        Assert.Same(trailerCamera, switcher.CurrentCamera);
        Assert.True(trailerCamera.GetComponent<Roadhaven.Engine.CameraRig.VirtualCamera>()!.IsLive);
        Press(host, Key.C);
        Assert.NotSame(trailerCamera, switcher.CurrentCamera);
        Assert.False(trailerCamera.ActiveSelf);

        hitch.Detach();
        host.Step();
        Assert.Single(switcher.Cameras);
    }

    [Fact]
    public void Leaving_the_map_while_driving_lets_every_vehicle_go()
    {
        using var host = Map();
        host.Step(1.5f);
        // Guards the checks below, which would also pass if no vehicle had spawned in the first
        // place.
        Assert.True(PlayerVehicleManager.HasAnyPlayerVehicle());

        Scenes.LoadAsync(Roadhaven.Content.Showcase.ShowcaseScene.Name, LoadMode.Single);
        host.Step(0.5f);

        Assert.False(PlayerVehicleManager.HasAnyPlayerVehicle());
        Assert.Empty(EngineObject.FindAll<DrivableVehicle>(includeInactive: true));
        // Both counts must fall to zero: destroying the car is not enough if its template or
        // picture stays held after the scene has gone.
        Assert.Equal(0, Assets.UseCount("pip_hatch Template"));
        Assert.Equal(0, Assets.UseCount("pip_hatch Picture"));
    }

    [Fact]
    public void With_every_exit_point_walled_in_the_driver_stays_in_the_car()
    {
        using var host = Map();
        host.Step(1.5f);
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var exits = car.GetComponent<VehicleExitPointContainer>()!;
        // Puts a box collider on each exit point, so no free place is left to get out. The step
        // after the loop lets physics take in the new walls before F is pressed.
        foreach (var point in exits.exitPoints)
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = point.Position;
            wall.AddComponent<BoxCollider>();
        }
        host.Step();
        // The refusal must be silent, so the log count is taken just before the key press and must
        // be the same after it.
        var logs = host.Logs.Count;

        Press(host, Key.F);

        Assert.Same(car, DrivableVehicleManager.Instance.CurrentVehicle);
        Assert.True(car.IsDriving);
        Assert.Equal(logs, host.Logs.Count);
    }
}
