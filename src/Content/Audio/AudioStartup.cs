using Orvanta.AudioSystem;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Content;

/// <summary>
/// Puts the sound objects into a run of this game's content: the persistent volume manager, and the playlist's music
/// player in the first scene unless that scene brings its own. The server has no listeners and gets neither.
/// </summary>
internal static class AudioStartup
{
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void PlaceAudioObjects()
    {
        if (Application.IsBatchMode || !Resources.Contains(AudioContent.MainMixerName)) return;
        // At the start of the first frame, once every start-up hook (the music manager's among them) has run.
        MainThread.Post(static () =>
        {
            EngineObject.Instantiate(AudioContent.VolumeManagerTemplate);
            if (EngineObject.FindFirst<MusicPlayer>() is null) EngineObject.Instantiate(AudioContent.MusicPlayerTemplate);
        });
    }
}
