/*
 * Collecting the timed reward reaches OnReward, which starts the deal; the manager's start and
 * complete events then hide the button and show it again.
 */
namespace Orvanta.TimedRewardSystem;

/// <summary>Deals its cards when its timed reward is collected; hidden for the whole deal.</summary>
public sealed class FortuneCardOpenButton : DefaultTimedRewardButton
{
    public FortuneCardManager? fortuneCardManager;

    protected override void OnWake()
    {
        base.OnWake();
        if (fortuneCardManager is null) return;
        fortuneCardManager.OnOpenStart += Hide;
        fortuneCardManager.OnOpenComplete += Show;
    }

    protected override void OnDestroyed()
    {
        if (fortuneCardManager is null) return;
        fortuneCardManager.OnOpenStart -= Hide;
        fortuneCardManager.OnOpenComplete -= Show;
    }

    /// <summary>
    /// Needs a manager with no deal running, because OpenCards ignores a call made during a deal.
    /// </summary>
    public override bool IsReady() => base.IsReady() && fortuneCardManager is { IsOpening: false };

    protected override void OnReward() => fortuneCardManager?.OpenCards();

    private void Hide() => SceneObject.SetActive(false);

    private void Show() => SceneObject.SetActive(true);
}
