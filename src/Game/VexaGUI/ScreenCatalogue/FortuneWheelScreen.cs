/*
 * Ties the back button to the wheel's spin events, attached at wake and detached on destroy, so
 * the button is uninteractable from a spin's start until its completion.
 */
using Orvanta.TimedRewardSystem;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>The fortune wheel; the back button is locked while the wheel turns.</summary>
public class FortuneWheelScreen : UIScreen
{
    public Button? backButton;
    public FortuneWheel? fortuneWheel;

    protected override void OnWake()
    {
        // The base wake comes before the null return, so it runs even with no wheel set.
        base.OnWake();
        if (fortuneWheel is null) return;
        fortuneWheel.OnSpinStart += Lock;
        fortuneWheel.OnSpinComplete += Unlock;
    }

    protected override void OnDestroyed()
    {
        if (fortuneWheel is null) return;
        fortuneWheel.OnSpinStart -= Lock;
        fortuneWheel.OnSpinComplete -= Unlock;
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
