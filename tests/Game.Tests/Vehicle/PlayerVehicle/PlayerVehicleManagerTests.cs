/*
 * Checks what a player vehicle does over its life: it registers with the manager on creation,
 * holds its preview picture while it exists, and can be moved by teleport. Each test starts its
 * own GarageFixture host, creates vehicles by catalogue key and steps the host so that destruction
 * and asset loading take effect.
 */
using System.Numerics;
using Orvanta.Vehicle;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Vehicle.PlayerVehicle;

public sealed class PlayerVehicleManagerTests
{
    private static ParkedVehicle Vehicle(string key) =>
        new SceneObject(key).AddComponent<ParkedVehicle>(v => v.vehicleType = key);

    [Fact]
    public void Vehicles_register_while_they_exist_and_the_list_handed_out_is_a_copy()
    {
        using var host = GarageFixture.Host();
        var events = new List<string>();
        PlayerVehicleManager.OnVehicleRegistered += v => events.Add("+" + v.vehicleType);
        PlayerVehicleManager.OnVehicleUnregistered += v => events.Add("-" + v.vehicleType);

        var alpha = Vehicle("alpha");
        // Taken between the two creations, so a live list would also contain bravo by the time it
        // is compared.
        var all = PlayerVehicleManager.GetAllPlayerVehicles();
        var bravo = Vehicle("bravo");
        Assert.Equal([alpha], all);
        Assert.Equal([alpha, bravo], PlayerVehicleManager.GetAllPlayerVehicles());
        Assert.Equal("Alpha", alpha.Name);
        Assert.Same(GarageFixture.Data("alpha"), alpha.vehicleData);

        EngineObject.Destroy(alpha.SceneObject);
        host.Step();
        // The destroyed vehicle has already unregistered itself; this explicit call raises the
        // event again, hence the two "-alpha" entries expected below.
        PlayerVehicleManager.UnregisterVehicle(alpha);

        Assert.Equal(["+alpha", "+bravo", "-alpha", "-alpha"], events);
        Assert.True(PlayerVehicleManager.HasAnyPlayerVehicle());
    }

    [Fact]
    public void A_vehicle_gives_its_preview_picture_back_when_it_goes_also_before_it_arrived()
    {
        using var host = GarageFixture.Host();
        var early = Vehicle("bravo");
        // Destroyed before any step has run, so its picture has not arrived yet and the use count
        // must still end at 0.
        EngineObject.Destroy(early.SceneObject);
        var kept = Vehicle("alpha");
        host.Step(2);
        Assert.NotNull(kept.Preview);
        Assert.Equal(0, Assets.UseCount(GarageFixture.PreviewGuid("bravo")));
        Assert.Equal(1, Assets.UseCount(GarageFixture.PreviewGuid("alpha")));

        EngineObject.Destroy(kept.SceneObject);
        host.Step();
        Assert.Equal(0, Assets.UseCount(GarageFixture.PreviewGuid("alpha")));
    }

    [Fact]
    public void A_teleport_keeps_the_rotation_unless_one_is_given()
    {
        using var host = GarageFixture.Host();
        var vehicle = Vehicle("alpha");
        var turned = Rotations.FromEuler(0f, 90f, 0f);
        vehicle.Transform.Rotation = turned;
        vehicle.Teleport(new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), vehicle.Transform.Position);
        // The dot product of two unit quaternions is near 1 when they describe the same rotation,
        // which tolerates rounding.
        Assert.True(Quaternion.Dot(turned, vehicle.Transform.Rotation) > 0.9999f);

        vehicle.Teleport(Vector3.Zero, Quaternion.Identity);
        Assert.True(Quaternion.Dot(Quaternion.Identity, vehicle.Transform.Rotation) > 0.9999f);
    }
}
