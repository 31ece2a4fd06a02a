/*
 * Checks the small components that connect cameras and shapes to their visual effects. BlurCamera
 * publishes the blur source found beside it, and BlurImage passes the latest one to the image on
 * its own object. The shadow sync components ask for a redraw when the shape beside them changes.
 * In each case the effect and its source are added before the component that joins them.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Engine.UI.Effects;

namespace Roadhaven.Game.Tests.VexaGUI;

public sealed class VisualGlueTests
{
    [Fact]
    public void Blur_images_follow_the_latest_blur_camera_until_they_are_destroyed()
    {
        using var host = new TestHost();
        var first = new SceneObject("MainCamera");
        var firstSource = first.AddComponent<BlurSource>();
        first.AddComponent<BlurCamera>();
        var imageObject = RectTransform.Create("Backdrop").SceneObject;
        var image = imageObject.AddComponent<BackgroundBlurImage>();
        imageObject.AddComponent<BlurImage>();
        // The image was created after the camera, so it must pick up a source that was already
        // published.
        Assert.Same(firstSource, image.Source);

        var second = new SceneObject("GarageCamera");
        var secondSource = second.AddComponent<BlurSource>();
        second.AddComponent<BlurCamera>();
        Assert.Same(secondSource, BlurCamera.BlurSource);
        // An existing image switches to the new camera's source without a step.
        Assert.Same(secondSource, image.Source);

        EngineObject.Destroy(imageObject);
        // Gives the destruction a step to take effect before the third camera appears.
        host.Step();
        var third = new SceneObject("MapCamera");
        third.AddComponent<BlurSource>();
        third.AddComponent<BlurCamera>();
        // The variable still refers to the destroyed image. Its source must remain the second one,
        // which shows that the glue no longer reacts to new cameras.
        Assert.Same(secondSource, image.Source);
    }

    [Fact]
    public void Shadows_redraw_only_when_their_shape_changes()
    {
        using var host = new TestHost();
        var box = RectTransform.Create("Panel").SceneObject;
        var boxShape = box.AddComponent<RoundedBox>();
        var boxShadow = box.AddComponent<SoftShadow>();
        box.AddComponent<BoxShapeShadowSync>();
        var circle = RectTransform.Create("Badge").SceneObject;
        var circleShape = circle.AddComponent<CircleShape>();
        var circleShadow = circle.AddComponent<SoftShadow>();
        circle.AddComponent<CircleShapeShadowSync>();
        host.Step(3);
        // Taken after three steps, so the draws that come with creation are part of the baseline.
        var (boxDraws, circleDraws) = (boxShadow.Redraws, circleShadow.Redraws);

        host.Step(3);
        Assert.Equal((boxDraws, circleDraws), (boxShadow.Redraws, circleShadow.Redraws));
        boxShape.CornerRadius = 30f;
        circleShape.Fill = 0.5f;
        host.Step();
        Assert.Equal((boxDraws + 1, circleDraws + 1), (boxShadow.Redraws, circleShadow.Redraws));
        // Changes the circle alone: its count reaches baseline + 2, while the box stays at + 1.
        circleShape.StartAngle = 90f;
        host.Step();
        Assert.Equal((boxDraws + 1, circleDraws + 2), (boxShadow.Redraws, circleShadow.Redraws));
    }
}
