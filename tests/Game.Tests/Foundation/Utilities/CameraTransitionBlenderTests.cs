/*
 * Checks that a blender component adds its own transitions to a custom-blend list when it is added
 * to an object. The blender's object name is the "from" side of a pair and the name of a
 * transition's camera is the "to" side. No test calls the blender afterwards, so the merge has to
 * happen inside AddComponent, after the configure callback has filled the fields.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class CameraTransitionBlenderTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CameraBlendDefinition _existing = new(CameraBlendStyle.Cut, 0f);
    private readonly CameraBlendDefinition _slow = new(CameraBlendStyle.EaseInOut, 1.5f);

    public void Dispose() => _host.Dispose();

    private static VirtualCamera Virtual(string name) => new SceneObject(name).AddComponent<VirtualCamera>();

    private CameraBlendSettings SettingsWithMenuToGarage() =>
        new() { CustomBlends = [new CameraBlendEntry("Menu", "Garage", _existing)] };

    /// <summary>
    /// The transitions cover three cases against a list that holds Menu to Garage: Garage is
    /// already there, the first Map is new, and the second Map repeats a pair that was just added.
    /// </summary>
    private CameraTransitionBlender Blender(bool fromMainCamera, CameraBlendSettings? settings) =>
        new SceneObject("Menu").AddComponent<CameraTransitionBlender>(b =>
        {
            b.findSettingsFromMainCamera = fromMainCamera;
            b.blenderSettings = settings;
            b.transitions =
            [
                new CameraTransitionBlender.CameraTransitionSettings { camera = Virtual("Garage"), blend = _slow },
                new CameraTransitionBlender.CameraTransitionSettings { camera = Virtual("Map"), blend = _slow },
                new CameraTransitionBlender.CameraTransitionSettings { camera = Virtual("Map"), blend = _existing },
            ];
        });

    [Fact]
    public void Only_missing_pairs_are_added_and_existing_entries_are_kept()
    {
        var settings = SettingsWithMenuToGarage();
        Blender(fromMainCamera: false, settings);
        Assert.Equal(
            new[] { new CameraBlendEntry("Menu", "Garage", _existing), new CameraBlendEntry("Menu", "Map", _slow) },
            settings.CustomBlends);
        // Both Map transitions name the same pair, so the slow blend shows that the first one
        // wins.
        Assert.Same(_slow, settings.Find("Menu", "Map"));
    }

    [Fact]
    public void The_main_camera_brain_supplies_its_settings()
    {
        var settings = SettingsWithMenuToGarage();
        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>();
        // The brain must hold its settings before the blender is added, because the blender looks
        // for them while it is being added.
        main.AddComponent<CameraBrain>(b => b.CustomBlends = settings);
        var blender = Blender(fromMainCamera: true, settings: null);
        Assert.Same(settings, blender.blenderSettings);
        // One entry was there and Menu to Map is added, which makes two.
        Assert.Equal(2, settings.CustomBlends.Length);
    }

    [Theory]
    [InlineData(false, "has no camera-rig brain")]
    [InlineData(true, "has no custom-blend asset")]
    public void A_main_camera_without_brain_or_blends_is_logged_and_nothing_changes(bool withBrain, string error)
    {
        var main = new SceneObject("Main Camera") { Tag = "MainCamera" };
        main.AddComponent<Camera>();
        if (withBrain) main.AddComponent<CameraBrain>();
        var own = SettingsWithMenuToGarage();
        var blender = Blender(fromMainCamera: true, own);
        Assert.True(_host.Logged(error));
        Assert.Same(own, blender.blenderSettings);
        // The blender's own list must stay at one entry: after a failed lookup it is not used as a
        // substitute target for the merge.
        Assert.Single(own.CustomBlends);
    }
}
