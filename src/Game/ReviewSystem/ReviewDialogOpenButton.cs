using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.ReviewSystem;

/// <summary>Opens the review prompt of the review settings' kind.</summary>
public sealed class ReviewDialogOpenButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(ReviewManager.OpenReviewDialog);
}
