/*
 * Checks how MusicManager runs a playlist over time: which track follows when one ends, and how
 * pause, continue, stop and a switch of playlist act on it. Tests start a playlist, step the host
 * by a number of seconds and look at the one playing source and its position. Tracks get their
 * sources from AudioManager, so some tests fetch or destroy a source there to see how the music
 * reacts.
 */
using Orvanta.AudioSystem;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.AudioSystem;

public sealed class MusicManagerTests
{
    private static MusicType Playlist(LoopType loop, params AudioType[] tracks) => new() { Name = "Playlist", Loop = loop, Musics = tracks };

    /// <summary>
    /// SingleOrDefault throws when two sources play at once, so each use also checks that tracks do
    /// not overlap. Null means silence.
    /// </summary>
    private static AudioSource? Playing() => EngineObject.FindAll<AudioSource>().SingleOrDefault(s => s.IsPlaying);

    [Fact]
    public void A_last_music_playlist_replays_its_track_from_the_start_after_each_end()
    {
        using var host = new TestHost();
        var track = AudioManagerTests.Track("Theme", 10f);
        MusicManager.Play(Playlist(LoopType.LastMusic, track));
        host.Step(25f);
        var source = Playing();
        Assert.NotNull(source);
        Assert.Same(track.Clip, source.Clip);
        // The 10 second track restarts at 10 and 20 seconds, so after 25 it stands at 5.
        Assert.Equal(5f, source.PlayPosition, 1);
    }

    [Fact]
    public void A_none_playlist_ends_after_its_track()
    {
        using var host = new TestHost();
        MusicManager.Play(Playlist(LoopType.None, AudioManagerTests.Track("Theme", 2f)));
        host.Step(3f);
        Assert.Null(Playing());
    }

    [Fact]
    public void A_random_playlist_picks_a_new_track_after_each_one_ends()
    {
        using var host = new TestHost();
        var tracks = Enumerable.Range(0, 3).Select(i => AudioManagerTests.Track("Track" + i, 1f)).ToArray();
        MusicManager.Play(Playlist(LoopType.RandomMusic, tracks));
        var heard = new HashSet<AudioClip?>();
        // Twenty half-second steps cover 10 seconds, about ten picks of one-second tracks, and
        // music must be playing at each look.
        for (var i = 0; i < 20; i++)
        {
            host.Step(0.5f);
            var source = Playing();
            Assert.NotNull(source);
            heard.Add(source.Clip);
        }
        // Two different clips are enough, because a random choice need not reach all three.
        Assert.True(heard.Count >= 2);
    }

    [Fact]
    public void Playing_another_playlist_stops_and_releases_the_first_track()
    {
        using var host = new TestHost();
        var first = AudioManagerTests.Track("First", 30f);
        var second = AudioManagerTests.Track("Second", 30f);
        MusicManager.Play(Playlist(LoopType.LastMusic, first));
        // Fetched while the first track plays; asking after the switch would create a fresh source
        // instead of showing that this one was released.
        var firstSource = AudioManager.GetSoundSource(first);
        host.Step(1f);
        MusicManager.Play(Playlist(LoopType.LastMusic, second));
        Assert.False(firstSource.Exists());
        host.Step(1f);
        Assert.Same(second.Clip, Playing()!.Clip);
    }

    [Fact]
    public void Pause_and_continue_keep_the_position_and_the_rest_of_the_track_plays_out()
    {
        using var host = new TestHost();
        var track = AudioManagerTests.Track("Long", 60f);
        MusicManager.Play(Playlist(LoopType.LastMusic, track));
        host.Step(10f);
        MusicManager.Pause();
        // The pause outlasts the whole 60 second track, so an end timer that kept running would
        // have replaced the source by now.
        host.Step(100f);
        var source = AudioManager.GetSoundSource(track);
        Assert.True(source.IsPaused);
        Assert.Equal(10f, source.PlayPosition, 1);

        MusicManager.Continue();
        // 10 + 49.5 = 59.5 seconds, just short of the end, so the same source must still be in
        // use.
        host.Step(49.5f);
        Assert.Same(source, AudioManager.GetSoundSource(track));
        Assert.Equal(59.5f, source.PlayPosition, 1);
        host.Step(1f);
        // Crossing 60 seconds releases the old source, and the repeat plays on a new one, already
        // 0.5 seconds in.
        Assert.False(source.Exists());
        Assert.Equal(0.5f, Playing()!.PlayPosition, 1);
    }

    /// <summary>
    /// A 10 second clip lasts 5 seconds at pitch 2, so at 6 seconds the repeat has run 1 second and
    /// stands at 2. At pitch 0.5 it lasts 20 seconds, and 1 more second moves the position by 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 2f)]
    [InlineData(0.5f, 21f, 0.5f)]
    public void The_next_track_follows_after_the_clip_length_over_the_pitch(float pitch, float seconds, float position)
    {
        using var host = new TestHost();
        MusicManager.Play(Playlist(LoopType.LastMusic, AudioManagerTests.Track("Fast", 10f, pitch: pitch)));
        host.Step(seconds);
        Assert.Equal(position, Playing()!.PlayPosition, 1);
    }

    [Fact]
    public void Controls_do_nothing_once_the_source_is_gone_or_before_any_music()
    {
        using var host = new TestHost();
        // With no music started yet, the four controls have nothing to act on and must not throw.
        MusicManager.Pause();
        MusicManager.Continue();
        MusicManager.Replay();
        MusicManager.Stop();

        var track = AudioManagerTests.Track("Theme", 5f);
        MusicManager.Play(Playlist(LoopType.LastMusic, track));
        AudioManager.DestroySoundSource(track);
        MusicManager.Pause();
        MusicManager.Continue();
        MusicManager.Replay();
        MusicManager.Stop();
        // 12 seconds pass two ends of the 5 second track, so a repeat still scheduled would be
        // heard.
        host.Step(12f);
        Assert.Null(Playing());

        MusicManager.Play(Playlist(LoopType.LastMusic, track));
        MusicManager.Stop();
        // After Stop, neither Replay nor Continue may bring the playlist back.
        MusicManager.Replay();
        MusicManager.Continue();
        host.Step(1f);
        Assert.Null(Playing());
    }

    [Fact]
    public void A_music_player_plays_on_wake_and_stops_when_destroyed()
    {
        using var host = new TestHost();
        var player = new SceneObject("Music").AddComponent<MusicPlayer>(p =>
        {
            p.Type = Playlist(LoopType.LastMusic, AudioManagerTests.Track("Theme", 5f));
            p.PlayMethod = PlayMethod.OnWake;
            p.StopMethod = StopMethod.OnDestroy;
        });
        host.Step();
        Assert.NotNull(Playing());
        EngineObject.Destroy(player.SceneObject);
        host.Step();
        Assert.Null(Playing());
    }
}
