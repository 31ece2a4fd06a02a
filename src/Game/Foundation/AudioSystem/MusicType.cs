using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;

namespace Orvanta.AudioSystem;

/// <summary>A playlist: its tracks and what follows the end of each.</summary>
public sealed class MusicType : Asset
{
    public LoopType Loop { get; init; }

    public AudioType[] Musics { get; init; } = [];

    /// <summary>A track picked at random; a playlist without tracks cannot be played.</summary>
    public AudioType GetRandomMusic()
    {
        if (Musics.Length == 0) throw new InvalidOperationException($"The playlist {Name} has no music to play.");
        return Musics.RandomItem();
    }
}
