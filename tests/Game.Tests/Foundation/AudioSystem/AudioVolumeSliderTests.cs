/*
 * Checks both directions between a slider and its stored volume: the slider starts at the saved
 * value, and moving it saves the new value and raises the change event.
 */
using Orvanta.AudioSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Foundation.AudioSystem;

public sealed class AudioVolumeSliderTests
{
    [Fact]
    public void The_slider_shows_the_stored_volume_and_stores_what_the_player_sets()
    {
        using var host = new TestHost();
        var data = new AudioVolumeData { Key = "effects_volume", InitialValue = 1f };
        data.SetVolume(0.3f);
        var raised = new List<float>();
        data.onVolumeChanged += raised.Add;
        var sliderObject = RectTransform.Create("Effects").SceneObject;
        var slider = sliderObject.AddComponent<Slider>();
        sliderObject.AddComponent<AudioVolumeSlider>(s =>
        {
            s.VolumeSlider = slider;
            s.VolumeData = data;
        });
        Assert.Equal(0.3f, slider.Value, 3);
        // Showing the stored 0.3 must not count as a change, or opening a settings screen would
        // raise the event by itself.
        Assert.Empty(raised);

        slider.Value = 0.8f;
        Assert.Equal(0.8f, TovikDB.Get("effects_volume", 0f), 3);
        Assert.Equal([0.8f], raised);
    }
}
