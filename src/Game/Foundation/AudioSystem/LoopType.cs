namespace Orvanta.AudioSystem;

/// <summary>What a playlist plays after a track ends.</summary>
public enum LoopType
{
    None = 0,
    LastMusic = 1,
    RandomMusic = 2,
}
