using Roadhaven.Engine.Core;

namespace Orvanta.TimedRewardSystem;

/// <summary>A timed-reward button with a waiting panel and a ready panel.</summary>
public class DefaultTimedRewardButton : TimedRewardButtonBase
{
    public SceneObject? defaultStatePanel;
    public SceneObject? readyStatePanel;

    protected override void OnStateChanged()
    {
        var ready = IsReady();
        defaultStatePanel?.SetActive(!ready);
        readyStatePanel?.SetActive(ready);
    }

    protected override void OnReward()
    {
    }
}
