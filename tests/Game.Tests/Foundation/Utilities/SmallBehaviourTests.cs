/*
 * Exercises five small components, each in a host of its own: a billboard, a rotation keeper, a
 * timed destroyer, the Firebase start-up check and the analytics manager. The tests set public
 * fields in the AddComponent callback, which runs before the component wakes, and then step frames
 * to see the effect. The Firebase check differs in that its answer is scripted before the host
 * starts and is awaited through the log.
 */
using System.Numerics;
using Orvanta.SDKIntegrations;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Services;
using Tessil;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class SmallBehaviourTests
{
    /// <summary>
    /// The sign turns to face against the camera's view: yaw 30 becomes 30 + 180 = 210, and pitch
    /// 20 becomes -20, which is 340 after wrapping. With signFirst the sign wakes while there is no
    /// camera, so it has to find one later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_billboard_faces_the_camera_also_when_it_was_made_before_the_camera(bool signFirst)
    {
        using var host = new TestHost();
        var early = signFirst ? new SceneObject("Sign").AddComponent<BillboardObject>() : null;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.EulerAngles = new Vector3(20f, 30f, 0f);
        var billboard = early ?? new SceneObject("Sign").AddComponent<BillboardObject>();
        host.Step();
        var euler = billboard.Transform.EulerAngles;
        Assert.Equal(210f, euler.Y, 2);
        Assert.Equal(340f, (euler.X + 360f) % 360f, 2);
    }

    [Fact]
    public void Keep_world_rotation_holds_against_the_parent()
    {
        using var host = new TestHost();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        // The rotation is captured as the component is added, so the child must be turned first.
        // The -90 set above reads back as 270.
        var keep = child.AddComponent<KeepWorldRotation>(k => k.useInitialRotation = true);
        Assert.Equal(270f, keep.rotation.Y, 2);
        parent.Transform.EulerAngles = new Vector3(0f, 45f, 10f);
        host.Step();
        // Compares the angle between the rotations, since one rotation can be written as several
        // Euler triples.
        Assert.True(Rotations.Angle(child.Transform.Rotation, Rotations.FromEuler(0f, 270f, 0f)) < 0.1f);
    }

    [Fact]
    public void Auto_destroy_removes_the_object_after_its_duration()
    {
        using var host = new TestHost();
        var holder = new SceneObject("Spark");
        holder.AddComponent<AutoDestroy>(a => a.duration = 0.5f);
        // A float argument steps seconds, an integer steps frames. The totals of 0.4 and 0.6
        // seconds lie on either side of the 0.5 duration.
        host.Step(0.4f);
        Assert.True(holder.Exists());
        host.Step(0.2f);
        Assert.False(holder.Exists());
    }

    [Theory]
    [InlineData(DependencyStatus.Available, "Firebase Initialized", true)]
    [InlineData(DependencyStatus.UnavailableMissing, "Could not resolve all Firebase dependencies: UnavailableMissing", false)]
    public void The_app_service_check_stores_the_handle_or_logs_the_status(DependencyStatus status, string line, bool stored)
    {
        // The check runs at start, so the answer is scripted through a first scene's hook-free content.
        using var host = new TestHost(o => o.RegisterContent = () => AppServiceScript.Next = status);
        // Polls for up to five seconds because the check may finish outside the frame steps. The
        // next line relies on the handle being stored by the time the message is logged.
        Assert.True(SpinWait.SpinUntil(() => host.Logged(line), TimeSpan.FromSeconds(5)));
        Assert.Equal(stored, FirebaseManager.app is not null);
    }

    [Fact]
    public void The_analytics_manager_hands_over_its_lists_then_starts_the_service_on_its_first_frame()
    {
        using var host = new TestHost();
        new SceneObject("GameAnalytics").AddComponent<GameAnalyticsManager>(m =>
        {
            m.resourceCurrencies.Add("coin");
            m.resourceItemTypes.AddRange(new[] { "vehicle", "mission" });
        });
        // The lists are handed over while the component is being added, before any frame, whereas
        // the service itself starts only with the first step.
        Assert.Equal(new[] { "coin" }, Analytics.ResourceCurrencies);
        Assert.Equal(new[] { "vehicle", "mission" }, Analytics.ResourceItemTypes);
        Assert.False(Analytics.IsInitialized);
        host.Step();
        Assert.Equal(1, Analytics.InitializeCount);
    }
}
