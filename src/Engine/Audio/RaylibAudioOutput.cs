using Raylib_cs;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Audio;

/// <summary>
/// The output through raylib's sound device: one stereo float stream fed from the main thread. Mixed samples wait in a
/// small queue until the stream asks for its next buffer. Feeding starts only once the queue holds a spare buffer, so
/// the uneven pace of frames never leaves the device waiting; after a stall the spare is built up again. When the
/// device falls far behind, the oldest samples are dropped.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int BufferFrames = 1024;
    private const int PrimedFrames = BufferFrames * 2;
    private const int MaximumQueuedFrames = BufferFrames * 8;

    private readonly AudioStream _stream;
    private readonly float[] _queue = new float[MaximumQueuedFrames * 2];
    private int _queuedFrames;
    private bool _primed;

    private RaylibAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>Opens the default sound device; null (with a log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(int sampleRate)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("The sound device opened but refused an output stream; the game runs silent.");
            return null;
        }
        Raylib.PlayAudioStream(stream);
        Log.Info("The sound device is open.");
        return new RaylibAudioOutput(stream);
    }

    public bool IsAudible => true;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        Enqueue(interleavedStereo);
        if (!_primed && _queuedFrames < PrimedFrames) return;
        _primed = true;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            if (_queuedFrames < BufferFrames)
            {
                _primed = false;
                return;
            }
            fixed (float* samples = _queue) Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
            Dequeue(BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    private void Enqueue(ReadOnlySpan<float> samples)
    {
        var frames = samples.Length / 2;
        if (frames >= MaximumQueuedFrames)
        {
            samples[^(MaximumQueuedFrames * 2)..].CopyTo(_queue);
            _queuedFrames = MaximumQueuedFrames;
            return;
        }
        var overflow = _queuedFrames + frames - MaximumQueuedFrames;
        if (overflow > 0) Dequeue(overflow);
        samples.CopyTo(_queue.AsSpan(_queuedFrames * 2));
        _queuedFrames += frames;
    }

    private void Dequeue(int frames)
    {
        _queue.AsSpan(frames * 2, (_queuedFrames - frames) * 2).CopyTo(_queue);
        _queuedFrames -= frames;
    }
}
