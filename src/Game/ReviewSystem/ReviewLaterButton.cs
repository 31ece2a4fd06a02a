/*
 * Hooks the click up on wake, so that ReviewManager unloads the review screen; without a Button
 * nothing is connected.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.ReviewSystem;

/// <summary>Closes the game's review prompt.</summary>
public sealed class ReviewLaterButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(ReviewManager.CloseInGameReviewDialog);
}
