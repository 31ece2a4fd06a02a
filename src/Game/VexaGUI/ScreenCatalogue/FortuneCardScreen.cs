/*
 * Ties the back button to the card manager's open events: the handlers are attached at wake and
 * detached on destroy, so the button stays uninteractable from an open's start to its completion.
 */
using Orvanta.TimedRewardSystem;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>The fortune cards; the back button is locked while the cards are dealt.</summary>
public class FortuneCardScreen : UIScreen
{
    public Button? backButton;
    public FortuneCardManager? fortuneCardsManager;

    protected override void OnWake()
    {
        base.OnWake();
        if (fortuneCardsManager is null) return;
        fortuneCardsManager.OnOpenStart += Lock;
        fortuneCardsManager.OnOpenComplete += Unlock;
    }

    protected override void OnDestroyed()
    {
        // Detaching matters because the manager's events would otherwise keep calling into a
        // destroyed screen.
        if (fortuneCardsManager is null) return;
        fortuneCardsManager.OnOpenStart -= Lock;
        fortuneCardsManager.OnOpenComplete -= Unlock;
    }

    private void Lock()
    {
        if (backButton is not null) backButton.Interactable = false;
    }

    private void Unlock()
    {
        if (backButton is not null) backButton.Interactable = true;
    }
}
