using Orvanta.Utilities;

namespace Orvanta.ReviewSystem;

/// <summary>The review prompt's settings.</summary>
public sealed class ReviewSettings : SingletonAsset<ReviewSettings>
{
    /// <summary>The game's store identifier; the store fallback does not use it.</summary>
    public string AppStoreID { get; init; } = string.Empty;

    public ReviewDialogType DefaultDialogType { get; init; }
}
