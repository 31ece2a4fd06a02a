using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.AudioSystem;

/// <summary>
/// Plays playlists through the pooled sources of <see cref="AudioManager"/> and schedules what follows each track with
/// the delayed call "OnMusicComplete". Lives on the persistent object "MusicManager (Instance)".
/// </summary>
[RunOrder(-99)]
public sealed class MusicManager : Behaviour
{
    private const string CompleteCall = nameof(OnMusicComplete);

    private static MusicManager? s_instance;

    private AudioType? _lastMusic;
    private MusicType? _lastMusicType;
    private AudioSource? _lastMusicSource;

    // Every run starts without a manager; one made while the last run ended belongs to no scene.
    [RunStateReset]
    private static void ResetInstance() => s_instance = null;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void CreateInstance() => _ = Manager;

    /// <summary>Stops the playlist that plays, then plays a random track of <paramref name="musicType"/>.</summary>
    public static void Play(MusicType musicType)
    {
        ArgumentNullException.ThrowIfNull(musicType);
        var manager = Manager;
        if (manager._lastMusicType is not null) Stop();
        manager._lastMusicType = musicType;
        manager._lastMusic = musicType.GetRandomMusic();
        manager.StartLastMusic();
    }

    /// <summary>Stops the track, then plays it again from its start on a fresh pooled source; nothing once its source is gone.</summary>
    public static void Replay()
    {
        var manager = s_instance;
        if (!manager.Exists() || manager._lastMusic is null || !manager._lastMusicSource.Exists()) return;
        Stop();
        manager.StartLastMusic();
    }

    /// <summary>Holds the track where it is and cancels what would follow it; nothing once its source is gone.</summary>
    public static void Pause()
    {
        var manager = s_instance;
        if (!manager.Exists() || !manager._lastMusicSource.Exists()) return;
        manager._lastMusicSource.Pause();
        manager.CancelInvoke(CompleteCall);
    }

    /// <summary>Resumes a held track and schedules what follows it after the part still to play; nothing once its source is gone.</summary>
    public static void Continue()
    {
        var manager = s_instance;
        var source = manager?._lastMusicSource;
        if (!manager.Exists() || !source.Exists() || source.Clip is null) return;
        source.Resume();
        var left = source.Pitch >= 0f ? source.Clip.Length - source.PlayPosition : source.PlayPosition;
        manager.ScheduleCompletion(left, source.Pitch);
    }

    /// <summary>Stops the track and releases its source; the playlist stays remembered. A source already gone is skipped.</summary>
    public static void Stop()
    {
        var manager = s_instance;
        if (!manager.Exists()) return;
        manager.CancelInvoke(CompleteCall);
        if (manager._lastMusicSource.Exists()) manager._lastMusicSource.Stop();
        if (manager._lastMusic is not null) AudioManager.DestroySoundSource(manager._lastMusic);
    }

    private void StartLastMusic()
    {
        var source = AudioManager.GetSoundSource(_lastMusic!);
        _lastMusicSource = source;
        source.Play();
        if (source.Clip is not null) ScheduleCompletion(source.Clip.Length, source.Pitch);
    }

    private void ScheduleCompletion(float clipSeconds, float pitch)
    {
        CancelInvoke(CompleteCall);
        // At pitch 0 the track never ends.
        if (pitch == 0f) return;
        Invoke(CompleteCall, clipSeconds / MathF.Abs(pitch));
    }

    private void OnMusicComplete()
    {
        switch (_lastMusicType?.Loop)
        {
            case LoopType.RandomMusic:
                Play(_lastMusicType);
                break;
            case LoopType.LastMusic:
                Replay();
                break;
        }
    }

    // Made by the start-up hook after the first scene, or by the first use before it, so an early caller never fails.
    private static MusicManager Manager
    {
        get
        {
            if (s_instance.Exists()) return s_instance;
            var managerObject = new SceneObject("MusicManager (Instance)");
            s_instance = managerObject.AddComponent<MusicManager>();
            KeepAcrossSceneLoads(managerObject);
            return s_instance;
        }
    }
}
