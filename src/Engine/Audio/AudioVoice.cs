namespace Roadhaven.Engine.Audio;

/// <summary>One clip sounding on one source: its play position in clip frames, advanced by the mixer.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        // Reversed playback starts from the end of the clip.
        Position = source.Pitch < 0f ? clip.FrameCount : 0.0;
    }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    /// <summary>The play position in clip frames.</summary>
    public double Position { get; set; }

    public bool IsPaused { get; set; }

    public bool IsFinished { get; private set; }

    private bool Loops => !IsOneShot && Source.Loop;

    /// <summary>
    /// Moves the voice on by <paramref name="outputFrames"/> frames of output; when <paramref name="mix"/> is not empty the
    /// voice adds its interleaved stereo samples into it. The play position ends the same whether or not it mixes.
    /// </summary>
    public void Advance(int outputFrames, int outputRate, Span<float> mix, float gainLeft, float gainRight)
    {
        if (IsPaused || IsFinished || outputFrames <= 0) return;
        var frames = Clip.FrameCount;
        if (frames == 0)
        {
            IsFinished = true;
            return;
        }
        var step = (double)Clip.Frequency * Source.Pitch / outputRate;
        if (step == 0.0) return;
        if (!mix.IsEmpty && (gainLeft > 0f || gainRight > 0f)) Mix(outputFrames, step, mix, gainLeft, gainRight);

        var end = Position + outputFrames * step;
        if (Loops)
        {
            end %= frames;
            if (end < 0) end += frames;
        }
        else if (end >= frames || end < 0)
        {
            IsFinished = true;
            end = 0;
        }
        Position = end;
    }

    private void Mix(int outputFrames, double step, Span<float> mix, float gainLeft, float gainRight)
    {
        var data = Clip.SampleArray;
        var frames = Clip.FrameCount;
        var stereo = Clip.Channels == 2;
        var loops = Loops;
        for (var i = 0; i < outputFrames; i++)
        {
            var position = Position + i * step;
            if (loops)
            {
                position %= frames;
                if (position < 0) position += frames;
            }
            else if (position >= frames || position < 0)
            {
                break;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1;
            if (next >= frames) next = loops ? 0 : frames - 1;
            float left, right;
            if (stereo)
            {
                left = Interpolate(data[index * 2], data[next * 2], fraction);
                right = Interpolate(data[index * 2 + 1], data[next * 2 + 1], fraction);
            }
            else
            {
                left = right = Interpolate(data[index], data[next], fraction);
            }
            mix[i * 2] += left * gainLeft;
            mix[i * 2 + 1] += right * gainRight;
        }
    }

    private static float Interpolate(float a, float b, float t) => a + (b - a) * t;
}
