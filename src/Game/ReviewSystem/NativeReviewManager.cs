using Roadhaven.Engine.Core;
using Roadhaven.Engine.Services.Review;

namespace Orvanta.ReviewSystem;

/// <summary>Runs the store's in-app review flow through its review client, made on the object's first frame.</summary>
public sealed class NativeReviewManager : Behaviour
{
    private ReviewClient? _reviewManager;

    protected override void OnFirstFrame() => _reviewManager = new ReviewClient();

    /// <summary>
    /// Requests a flow and launches it; <paramref name="onResult"/> gets <see cref="NativeReviewResult.Success"/> when the
    /// flow completed, <see cref="NativeReviewResult.Fail"/> when the request or the flow failed, or before the client exists.
    /// </summary>
    public void OpenNativeReviewDialog(Action<NativeReviewResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (_reviewManager is not { } client)
        {
            onResult(NativeReviewResult.Fail);
            return;
        }
        client.RequestReviewFlow((info, requestError) =>
        {
            if (requestError is not null || info is null)
            {
                onResult(NativeReviewResult.Fail);
                return;
            }
            client.LaunchReviewFlow(info, launchError => onResult(launchError is null ? NativeReviewResult.Success : NativeReviewResult.Fail));
        });
    }
}
