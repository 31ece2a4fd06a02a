/*
 * Loads the countryside scene and follows one arrest from start to end. The test places the
 * player's car in the checkpoint, then waits for the watch to show the meter, announce the arrest
 * and clear up again. The arrestable's own event is counted alongside, so the screen and the meter
 * are checked against each other.
 */
using _Project.Scripts.ArrestSystem;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Content.Countryside;
using Roadhaven.Content.Road;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Game.Glue.Checkpoints;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Checkpoints;

/// <summary>The countryside's police checkpoint played headless with the player's own car.</summary>
public sealed class PoliceCheckpointTests : IDisposable
{
    private readonly TestHost _host = new(o =>
    {
        o.RegisterContent = OfflineContent.Register;
        o.LoadFirstScene = true;
        o.FirstScene = GameScene.QuickStartScene(CountrysideMap.SceneName);
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_car_stopped_in_the_checkpoint_fills_its_meter_on_screen_is_arrested_once_and_drives_on_with_the_meter_cleared()
    {
        // The car and the checkpoint watch may appear at different times during loading, so both
        // are awaited before anything is read from them.
        Assert.True(_host.RunUntil(() => DrivableVehicleManager.Instance?.CurrentVehicle is not null && EngineObject.FindFirst<ArrestCheckpointWatch>() is not null, 30f));
        var car = DrivableVehicleManager.Instance!.CurrentVehicle!;
        var arrestable = car.GetComponent<Arrestable>()!;
        var watch = EngineObject.FindFirst<ArrestCheckpointWatch>()!;
        var arrests = 0;
        arrestable.OnArrested += () => arrests++;
        Assert.False(watch.meterPanel!.ActiveSelf);

        var area = watch.arrester!.Transform;
        // Placed slightly above the area's origin and turned with it, so the car settles inside
        // the trigger.
        car.GetComponent<Rigidbody>()!.Teleport(area.Position + new System.Numerics.Vector3(0f, 1.2f, 0f), area.Rotation);
        Assert.True(_host.RunUntil(() => watch.meterPanel.ActiveSelf, 2f), "the meter did not show with the car inside");
        _host.Step(1f);
        // A range rather than an exact value, because the meter may have begun filling before its
        // panel was seen.
        Assert.InRange(arrestable.ArrestProgress, 0.15f, 0.4f);

        Assert.True(_host.RunUntil(() => watch.IsAnnouncingArrest, 5f), "the full meter was not announced");
        Assert.Equal(1, arrests);
        Assert.False(watch.meterPanel.ActiveSelf);
        Assert.True(_host.Logged("arrested at the police checkpoint"));

        // Waits for the notice's own duration plus a second of margin, so a changed duration does
        // not break the test.
        Assert.True(_host.RunUntil(() => !watch.IsAnnouncingArrest, watch.noticeSeconds + 1f));
        Assert.True(arrestable.ArrestProgress < 0.1f, $"the meter stayed at {arrestable.ArrestProgress} after the arrest");
        // The car was not moved away, and clearing the meter must not lead to a second arrest by
        // now.
        Assert.Equal(1, arrests);
    }
}
