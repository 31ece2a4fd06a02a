namespace Roadhaven.Engine.Audio;

/// <summary>The output when no sound device is open (server, tests, machines without sound): sources keep their state and play position.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAudible => false;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
    }

    public void Dispose()
    {
    }
}
