namespace Orvanta.ReviewSystem;

/// <summary>Which review prompt <see cref="ReviewManager.OpenReviewDialog"/> opens.</summary>
public enum ReviewDialogType
{
    NativeDialog = 0,
    InGameDialog = 1,
}
