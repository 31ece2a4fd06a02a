using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Audio;

public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void Opening_the_sound_device_never_fails_the_game()
    {
        // With a sound device (or the null ALSA device of CI) the stream takes mixed sound; without one the game runs silent.
        using var host = new TestHost();
        var output = RaylibAudioOutput.TryOpen(AudioDevice.OutputSampleRate);
        if (output is null)
        {
            Assert.True(host.Logged("runs silent", LogLevel.Warning));
            return;
        }
        using (output)
        {
            var frame = new float[735 * 2];
            for (var i = 0; i < frame.Length; i++) frame[i] = MathF.Sin(i * 0.05f) * 0.1f;
            for (var i = 0; i < 20; i++) output.Submit(frame);
            Assert.True(output.IsAudible);
            Assert.True(host.Logged("The sound device is open."));
        }
    }
}
