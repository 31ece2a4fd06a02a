/*
 * Checks the arrest meter on two levels. One test runs the whole chain in a headless host: a
 * trigger box feeds a detector, the arrester lists what the detector found and raises the meter
 * while frames are stepped. The others call the arrestable directly to pin its range of 0 to 1 and
 * the moment its event is raised.
 */
using System.Numerics;
using _Project.Scripts.ArrestSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.ArrestSystem;

public sealed class ArrestTests
{
    /// <summary>An arrestable with two colliders inside an arrester of speed 1; frames of 0.05 s.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0)]
    [InlineData(1f, 1f, 1)]
    [InlineData(2f, 1f, 1)]
    public void The_meter_fills_at_the_arresters_speed_and_reports_the_arrest_once(float seconds, float progress, int arrests)
    {
        using var host = new TestHost { FrameSeconds = 0.05f };
        var area = new SceneObject("Checkpoint");
        area.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(4f);
            c.IsTrigger = true;
        });
        var detector = area.AddComponent<ArrestableDetector>();
        var arrester = area.AddComponent<Arrester>(a => a.detector = detector);
        var car = new SceneObject("Car");
        // Starts far outside the 4-unit box, so moving the car to the origin later makes it enter
        // the trigger during a step.
        car.Transform.Position = new Vector3(30f, 0f, 0f);
        car.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        car.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        // A second collider on the same body reaches the trigger too. The arrester must still list
        // one car, and the meter must still fill at single speed.
        car.AddComponent<SphereCollider>(c => c.Center = new Vector3(0.5f, 0f, 0f));
        var arrestable = car.AddComponent<Arrestable>();
        var arrested = 0;
        arrestable.OnArrested += () => arrested++;
        host.Step();

        car.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Single(arrester.Arrestables);
        // The step that brought the car in has already counted 0.05 s. For 0.5 s this leaves 0.45
        // s, so the meter ends at 0.5.
        host.Step(seconds - 0.05f);

        Assert.Equal(progress, arrestable.ArrestProgress, 3);
        Assert.Equal(arrests, arrested);
        car.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Step(2);
        Assert.Empty(arrester.Arrestables);
        // Leaving the area stops the filling but does not drain the meter.
        Assert.Equal(progress, arrestable.ArrestProgress, 3);
    }

    /// <summary>
    /// The sum is clamped: 0.3 - 2 gives 0, 0.3 + 0.3 gives 0.6, and 0.8 + 5 gives 1, which also
    /// reports the arrest.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.5f, 0f, false)]
    [InlineData(0.3f, -2f, 0f, false)]
    [InlineData(0.3f, 0.3f, 0.6f, false)]
    [InlineData(0.8f, 5f, 1f, true)]
    public void An_increase_is_limited_to_the_meters_range(float start, float increase, float expected, bool reported)
    {
        using var host = new TestHost();
        var arrestable = new SceneObject("Car").AddComponent<Arrestable>();
        var arrests = 0;
        arrestable.OnArrested += () => arrests++;
        arrestable.IncreaseArrest(start);

        arrestable.IncreaseArrest(increase);

        Assert.Equal(expected, arrestable.ArrestProgress, 4);
        Assert.Equal(reported, arrestable.IsArrested());
        Assert.Equal(reported ? 1 : 0, arrests);
    }

    /// <summary>
    /// The second increase hits a full meter and raises nothing. After dropping to 0.75, adding 0.5
    /// caps at 1 and reports a second time, and lowering by 3 stops at 0.
    /// </summary>
    [Fact]
    public void A_full_meter_ignores_increases_and_reports_again_after_it_was_lowered()
    {
        using var host = new TestHost();
        var arrestable = new SceneObject("Car").AddComponent<Arrestable>();
        var arrests = 0;
        arrestable.OnArrested += () => arrests++;

        arrestable.IncreaseArrest(1f);
        arrestable.IncreaseArrest(1f);
        arrestable.DecreaseArrest(0.25f);
        Assert.Equal(0.75f, arrestable.ArrestProgress, 4);
        arrestable.IncreaseArrest(0.5f);
        arrestable.DecreaseArrest(3f);

        Assert.Equal(2, arrests);
        Assert.Equal(0f, arrestable.ArrestProgress);
    }
}
