using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.AudioSystem;

/// <summary>
/// The pool of sound sources: one per sound asset, created on first use under the persistent "AudioManager (Instance)"
/// object and reused across scenes. A caller may destroy a sound's source, which drops it from the pool.
/// </summary>
[RunOrder(-100)]
public sealed class AudioManager : Behaviour
{
    private static AudioManager? s_instance;

    private readonly Dictionary<AudioType, AudioSource> _sources = new();

    // Every run starts without a manager; one made while the last run ended belongs to no scene.
    [RunStateReset]
    private static void ResetInstance() => s_instance = null;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void CreateInstance() => _ = Manager;

    /// <summary>The pooled source of <paramref name="audio"/>, created (not playing) when there is none or it was destroyed.</summary>
    public static AudioSource GetSoundSource(AudioType audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        var manager = Manager;
        if (manager._sources.TryGetValue(audio, out var pooled) && pooled.Exists()) return pooled;
        var sourceObject = new SceneObject(audio.Name + " (Instance)", manager.Transform);
        var source = sourceObject.AddComponent<AudioSource>();
        source.SetAudio(audio);
        manager._sources[audio] = source;
        return source;
    }

    /// <summary>Moves the pooled source of <paramref name="audio"/> under <paramref name="target"/>, so it follows that object.</summary>
    public static void AttachAudio(AudioType audio, Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        GetSoundSource(audio).Transform.SetParent(target, worldPositionStays: false);
    }

    /// <summary>Destroys the pooled source of <paramref name="audio"/> and drops it from the pool; an asset without one is ignored.</summary>
    public static void DestroySoundSource(AudioType audio)
    {
        if (!s_instance.Exists() || !s_instance._sources.Remove(audio, out var source)) return;
        if (source.Exists()) Destroy(source.SceneObject);
    }

    // Made by the start-up hook after the first scene, or by the first use before it, so an early caller never fails.
    private static AudioManager Manager
    {
        get
        {
            if (s_instance.Exists()) return s_instance;
            var managerObject = new SceneObject("AudioManager (Instance)");
            s_instance = managerObject.AddComponent<AudioManager>();
            KeepAcrossSceneLoads(managerObject);
            return s_instance;
        }
    }
}
