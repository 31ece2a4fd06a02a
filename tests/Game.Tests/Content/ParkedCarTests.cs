/*
 * Sets a car's front and rear suspension heights on the test map and measures how it behaves
 * without throttle. Car builds the host, applies the heights, lets the car settle and returns
 * both, leaving the caller to dispose the host. One theory watches a parked car for a minute, the
 * other drives off briefly and checks that coasting never adds speed.
 */
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content;
using Roadhaven.Content.Vehicles;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;

namespace Roadhaven.Game.Tests.Content;

/// <summary>Suspension heights tilt a car, and a tilted car must neither creep off when parked nor gain speed when coasting.</summary>
public sealed class ParkedCarTests
{
    /// <summary>
    /// Both arguments are fractions of the allowed range, 0 for the lowest height and 1 for the
    /// highest. Index 0 takes the front value and index 1 the rear.
    /// </summary>
    private static (TestHost Host, PlayerVehicle Car) Car(float front, float rear)
    {
        var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = VehicleTestMap.SceneName;
        });
        Assert.True(host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null, 10f));
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var heights = car.GetComponent<CustomizableVehicle>()!.GetCustomizationGroup<SuspensionCustomizationGroup>()!.Heights;
        heights[0].SetValue(GameMath.Lerp(heights[0].MinValue, heights[0].MaxValue, front));
        heights[1].SetValue(GameMath.Lerp(heights[1].MinValue, heights[1].MaxValue, rear));
        // Gives the body time to come to rest at its new heights, so that settling is not measured
        // as creeping.
        host.Step(3f);
        return (host, car.GetComponent<PlayerVehicle>()!);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0f)]
    public void A_parked_car_stays_put_for_a_minute_whatever_its_heights(float front, float rear)
    {
        var (host, car) = Car(front, rear);
        using var _ = host;
        var start = car.Transform.Position;
        var fastest = 0f;
        for (var second = 0; second < 60; second++)
        {
            host.Step(1f);
            fastest = MathF.Max(fastest, car.SpeedKMH);
        }
        Assert.True(fastest < 0.1f, $"The parked car reached {fastest:0.00} km/h.");
        // Speed is sampled once a second and could miss a short movement, so the distance from the
        // start is checked as well.
        Assert.True((car.Transform.Position - start).Length() < 0.2f, "The parked car moved.");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_coasting_car_only_slows_down(float front, float rear)
    {
        var (host, car) = Car(front, rear);
        using var _ = host;
        InputSystem.Keyboard.SetKey(Key.W, true);
        host.Step(1f);
        InputSystem.Keyboard.SetKey(Key.W, false);
        // Lets the released key take effect before the first speed is taken as the reference.
        host.Step(0.5f);
        var previous = car.SpeedKMH;
        // A car that never moved would pass the loop below without proving anything.
        Assert.True(previous > 5f, "The car did not drive off.");
        // Eight seconds in steps of a half. Each reading is compared with the one before it, and
        // 0.05 km/h allows for small jitter.
        for (var i = 0; i < 16; i++)
        {
            host.Step(0.5f);
            Assert.True(car.SpeedKMH <= previous + 0.05f, $"The coasting car sped up from {previous:0.0} to {car.SpeedKMH:0.0} km/h.");
            previous = car.SpeedKMH;
        }
    }
}
