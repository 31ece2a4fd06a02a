using System.Diagnostics;
using Raylib_cs;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Audio;

/// <summary>
/// The output through raylib's sound device: one stereo float stream fed from the main thread. Mixed samples wait in a
/// small queue until the stream asks for its next buffer. Feeding starts only once the queue holds a spare buffer, so
/// the uneven pace of frames never leaves the device waiting; after a stall the spare is built up again. When the
/// device falls far behind, the oldest samples are dropped. One submit hands over at most the queue's worth of
/// buffers. Handing buffers over takes the device's lock; a device whose own thread hardly lets go of it (a null sink
/// without a clock spins) would cost the frame milliseconds: once the hand-over is that slow for a second's worth of
/// frames, the output gives the device up and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int BufferFrames = 1024;
    private const int PrimedFrames = BufferFrames * 2;
    private const int MaximumQueuedFrames = BufferFrames * 8;
    private const int MaximumBuffersPerSubmit = MaximumQueuedFrames / BufferFrames;
    private const int SubmitsPerVerdict = 60;
    // A working device takes its buffers in microseconds; this much per submit on average is a device in the way.
    private const double SlowSubmitMilliseconds = 1.0;

    private readonly AudioStream _stream;
    private readonly float[] _queue = new float[MaximumQueuedFrames * 2];
    private int _queuedFrames;
    private bool _primed;
    private int _submits;
    private long _submitTicks;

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

    public bool IsAudible => KeepsTime;

    /// <summary>False once feeding the device was found to hold up the frame; the mixer should then close it and run silent.</summary>
    public bool KeepsTime { get; private set; } = true;

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!KeepsTime) return;
        Enqueue(interleavedStereo);
        if (!_primed && _queuedFrames < PrimedFrames) return;
        _primed = true;
        var start = Stopwatch.GetTimestamp();
        for (var fed = 0; fed < MaximumBuffersPerSubmit && Raylib.IsAudioStreamProcessed(_stream); fed++)
        {
            if (_queuedFrames < BufferFrames)
            {
                _primed = false;
                break;
            }
            fixed (float* samples = _queue) Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
            Dequeue(BufferFrames);
        }
        _submitTicks += Stopwatch.GetTimestamp() - start;
        if (++_submits < SubmitsPerVerdict) return;
        var averageMs = _submitTicks * 1000.0 / Stopwatch.Frequency / _submits;
        _submits = 0;
        _submitTicks = 0;
        if (averageMs < SlowSubmitMilliseconds) return;
        KeepsTime = false;
        Log.Warning($"Feeding the sound device takes {averageMs:F1} ms a frame (a device that never waits); the game runs silent.");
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
