using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Audio;

// Audio
// -----
// Clips (AudioClip) are float PCM in memory, made at start-up by content with the synthesis helpers (SoundBuilder,
// Envelope, Notes). Sources (AudioSource) on scene objects play a main clip and one-shots through the groups of a mixer
// (AudioMixer, AudioMixerGroup) whose exposed parameters are group volumes in decibels; spatial sources are heard from
// the AudioListener. One engine system (AudioPlayback) moves every sounding voice on at the start of each frame by the
// frame's unscaled time and, when a sound device is open, mixes them into one raylib stream. The device is opened only
// in window runs; the server, tests and machines without sound get the silent output, which keeps exactly the same
// state and play positions. Everything runs on the main thread.

/// <summary>What the running game's sound output is.</summary>
public static class AudioDevice
{
    /// <summary>Frames per second of the mixed output.</summary>
    public const int OutputSampleRate = 44100;

    /// <summary>Whether a sound device is open and mixed sound is heard.</summary>
    public static bool IsDeviceOpen => EngineSystems.Get<AudioPlayback>()?.IsAudible ?? false;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new AudioPlayback());
}
