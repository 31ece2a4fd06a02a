using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.ReviewSystem;

/// <summary>Runs the store's review flow (the store page when it fails) and closes the game's prompt.</summary>
public sealed class ReviewNowButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(ReviewNow);

    private static void ReviewNow()
    {
        ReviewManager.OpenNativeReviewDialog(true);
        ReviewManager.CloseInGameReviewDialog();
    }
}
