/*
 * Throws the player's car at the east edge of each map and watches it for three simulated seconds.
 * At each step the body has to be short of the edge, and the highest dashboard speed is kept. That
 * peak is compared at the end with the top speed worked out from the car's own controller.
 */
using System.Numerics;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Road;
using Roadhaven.Content.Town;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Content;

public sealed class MapEdgeTests
{
    /// <summary>
    /// The second value is the X coordinate of the map's east edge, measured from the origin.
    /// </summary>
    [Theory]
    [InlineData(TownMap.SceneName, 480f)]
    [InlineData(CountrysideMap.SceneName, 450f)]
    public void A_car_flung_at_the_maps_edge_stays_on_the_map_and_its_dashboard_never_reads_past_its_top_speed(string map, float halfSize)
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = GameScene.QuickStartScene(map);
        });
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null, 15f));
        host.Step(1f);
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var body = car.GetComponent<Rigidbody>()!;
        var shown = car.GetComponent<PlayerVehicle>()!;

        // Thrown from high over the ground towards the east edge, far faster than any car drives.
        body.Teleport(new Vector3(halfSize - 40f, 80f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // From 40 units short of the edge, 70 units a second would cross it in about 0.57 seconds,
        // well inside the three seconds watched.
        body.Velocity = new Vector3(70f, 0f, 0f);
        var highest = 0f;
        // Sixty steps of 0.05 seconds; checking at each one catches a car that crosses the edge
        // and is put back.
        for (var i = 0; i < 60; i++)
        {
            host.Step(0.05f);
            highest = MathF.Max(highest, shown.SpeedKMH);
            Assert.True(body.Position.X < halfSize, $"The car left the map at {body.Position}.");
        }
        // The margin of 0.01 absorbs floating-point rounding.
        Assert.True(highest <= VehicleUtility.CalculateTopSpeedKMH(car.GetComponent<Roadhaven.Engine.Vehicles.VehicleController>()!) + 0.01f,
            $"The dashboard read {highest:0} km/h.");
    }
}
