namespace Orvanta.ReviewSystem;

/// <summary>How the store's in-app review flow ended.</summary>
public enum NativeReviewResult
{
    Fail = 0,
    Success = 1,
}
