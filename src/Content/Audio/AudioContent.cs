using Orvanta.AudioSystem;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content;

/// <summary>
/// The game's sound data: the main mixer with master, music and effects volumes, the player volume settings, the
/// interface and coin sounds, the music playlist, and the two templates scenes place: the persistent volume manager
/// and a music player. Assets are made fresh at every registration; their clips are made once per process.
/// </summary>
public static class AudioContent
{
    public const string MainMixerName = "MainMixer";
    public const string MasterVolumeParameter = "MasterVolume";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string EffectsVolumeParameter = "EffectsVolume";

    public static AudioMixer MainMixer { get; private set; } = null!;

    public static AudioVolumeData MasterVolume { get; private set; } = null!;

    public static AudioVolumeData MusicVolume { get; private set; } = null!;

    public static AudioVolumeData EffectsVolume { get; private set; } = null!;

    /// <summary>A button press.</summary>
    public static AudioType Click { get; private set; } = null!;

    /// <summary>Closing a screen or going back.</summary>
    public static AudioType Back { get; private set; } = null!;

    /// <summary>A confirmed choice or a completed purchase.</summary>
    public static AudioType Confirm { get; private set; } = null!;

    public static AudioType CoinIncrement { get; private set; } = null!;

    public static AudioType CoinDecrement { get; private set; } = null!;

    /// <summary>A purchase refused for too few coins.</summary>
    public static AudioType Refused { get; private set; } = null!;

    /// <summary>The three tracks, a random one after each.</summary>
    public static MusicType Playlist { get; private set; } = null!;

    /// <summary>The persistent volume manager that applies the stored volumes to the mixer.</summary>
    public static ObjectTemplate VolumeManagerTemplate { get; private set; } = null!;

    /// <summary>A music player that starts the playlist when it wakes and stops it when destroyed.</summary>
    public static ObjectTemplate MusicPlayerTemplate { get; private set; } = null!;

    /// <summary>Makes and registers the sound assets.</summary>
    public static void Register()
    {
        MainMixer = new AudioMixer(MainMixerName);
        var music = MainMixer.AddGroup("Music");
        var effects = MainMixer.AddGroup("Effects");
        MainMixer.ExposeVolume(MasterVolumeParameter, MainMixer.Master);
        MainMixer.ExposeVolume(MusicVolumeParameter, music);
        MainMixer.ExposeVolume(EffectsVolumeParameter, effects);

        MasterVolume = new AudioVolumeData { Name = "MasterVolumeData", Key = "master_volume", InitialValue = 1f };
        MusicVolume = new AudioVolumeData { Name = "MusicVolumeData", Key = "music_volume", InitialValue = 0.7f };
        EffectsVolume = new AudioVolumeData { Name = "EffectsVolumeData", Key = "effects_volume", InitialValue = 1f };

        Click = Effect("UIClick", InterfaceSounds.Click, effects, 0.8f);
        Back = Effect("UIBack", InterfaceSounds.Back, effects, 0.8f);
        Confirm = Effect("UIConfirm", InterfaceSounds.Confirm, effects, 0.8f);
        CoinIncrement = Effect("CoinIncrement", InterfaceSounds.CoinIncrement, effects, 0.9f);
        CoinDecrement = Effect("CoinDecrement", InterfaceSounds.CoinDecrement, effects, 0.9f);
        Refused = Effect("Refused", InterfaceSounds.Refused, effects, 0.8f);

        Playlist = new MusicType
        {
            Name = "MainPlaylist",
            Loop = LoopType.RandomMusic,
            Musics = MusicTracks.All.Select(clip => new AudioType { Name = clip.Name, Clip = clip, Output = music, Volume = 1f }).ToArray(),
        };

        VolumeManagerTemplate = new ObjectTemplate("AudioVolumeManager", root => root.AddComponent<AudioVolumeManager>(manager =>
        {
            manager.DontDestroy = true;
            manager.Types =
            [
                Volume(MasterVolumeParameter, MasterVolume),
                Volume(MusicVolumeParameter, MusicVolume),
                Volume(EffectsVolumeParameter, EffectsVolume),
            ];
        }));
        MusicPlayerTemplate = new ObjectTemplate("MusicPlayer", root => root.AddComponent<MusicPlayer>(player =>
        {
            player.Type = Playlist;
            player.PlayMethod = PlayMethod.OnWake;
            player.StopMethod = StopMethod.OnDestroy;
        }));

        foreach (var asset in new Asset[] { MainMixer, MasterVolume, MusicVolume, EffectsVolume, Click, Back, Confirm, CoinIncrement, CoinDecrement, Refused, Playlist })
            Resources.Register(asset);
    }

    private static AudioType Effect(string name, AudioClip clip, AudioMixerGroup output, float volume) =>
        new() { Name = name, Clip = clip, Output = output, Volume = volume };

    private static AudioVolumeManager.AudioType Volume(string parameter, AudioVolumeData data) =>
        new() { Mixer = MainMixer, VolumeParam = parameter, VolumeData = data };
}
