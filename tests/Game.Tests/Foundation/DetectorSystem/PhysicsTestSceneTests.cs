/*
 * Loads the physics test scene from offline content and runs it until the trigger area logs an
 * entry, then checks what the scene has logged and how it stands.
 */
using Roadhaven.Content;
using Roadhaven.Content.PhysicsTest;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Foundation.DetectorSystem;

public class PhysicsTestSceneTests
{
    [Fact]
    public void The_ball_rolls_into_the_detector_and_the_scanner_finds_the_crate()
    {
        using var host = new TestHost(o =>
        {
            o.RegisterContent = OfflineContent.Register;
            o.FirstScene = PhysicsTestScene.SceneName;
            o.LoadFirstScene = true;
        });

        var entered = host.RunUntil(() => host.Logged("Something tagged entered the trigger area."), 5f);

        Assert.True(entered);
        Assert.True(host.Logged("The scanner targets the crate."));
        Assert.True(DeveloperOverlay.Visible);
        var top = SceneObject.Find("Stacked Box 4")!;
        // A height between 4.4 and 4.7 shows that the top box still rests on its stack after the
        // run.
        Assert.InRange(top.Transform.Position.Y, 4.4f, 4.7f);
    }
}
