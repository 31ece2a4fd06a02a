using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Monetization;

/// <summary>
/// Reports an ad's readiness to scene wiring. Waking stores the opposite of the ad's readiness and starts a load, so the
/// first frame always raises exactly one of <see cref="onReady"/> and <see cref="onNotReady"/>; later frames raise one on
/// each change.
/// </summary>
public abstract class AdReadinessEvent : Behaviour
{
    public UIEvent onReady = new();
    public UIEvent onNotReady = new();

    /// <summary>The readiness last reported.</summary>
    public bool isReady;

    protected abstract bool IsAdReady();

    protected abstract void LoadAd();

    protected override void OnWake()
    {
        isReady = !IsAdReady();
        LoadAd();
    }

    protected override void OnFrame()
    {
        var ready = IsAdReady();
        if (isReady && !ready)
        {
            isReady = false;
            onNotReady.Invoke();
        }
        else if (!isReady && ready)
        {
            isReady = true;
            onReady.Invoke();
        }
    }
}
