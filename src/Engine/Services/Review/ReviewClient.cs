using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Ads;

namespace Roadhaven.Engine.Services.Review;

/// <summary>
/// A local stand-in for the store's in-app review client: a request grants a flow or fails, a launched flow completes
/// with or without an error, as <see cref="ReviewSimulation"/> scripts, after its delay. Like the real flow it never
/// tells whether the player rated. Completions run on the main thread, on a later frame.
/// </summary>
public sealed class ReviewClient
{
    private static int s_flows;

    /// <summary>Asks for a review flow; <paramref name="onDone"/> gets the flow's information, or null and the error.</summary>
    public void RequestReviewFlow(Action<ReviewInfo?, string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var error = ReviewSimulation.RequestError;
        AdNetwork.Schedule(ReviewSimulation.DelaySeconds, () =>
        {
            if (error is not null) onDone(null, error);
            else onDone(new ReviewInfo(++s_flows), null);
        });
    }

    /// <summary>Launches the flow granted by <paramref name="info"/>; <paramref name="onDone"/> gets null or the error.</summary>
    public void LaunchReviewFlow(ReviewInfo info, Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(onDone);
        ReviewSimulation.FlowsLaunched++;
        var error = ReviewSimulation.LaunchError;
        Log.Info($"In-app review flow {info.FlowId} launched.");
        AdNetwork.Schedule(ReviewSimulation.DelaySeconds, () => onDone(error));
    }

    [RunStateReset]
    private static void ResetRun() => s_flows = 0;
}
