namespace Roadhaven.Engine.Audio;

/// <summary>Where mixed sound goes: a sound device, or nowhere.</summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Whether mixed samples are heard; a silent output lets the mixer skip the mixing but not the timing.</summary>
    bool IsAudible { get; }

    /// <summary>Takes one frame's worth of interleaved stereo samples.</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);
}
