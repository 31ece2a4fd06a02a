using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Closes its independent screen, or goes back to the previous viewport; it stays usable when there is nowhere to go back to.</summary>
public sealed class ViewportBackButton : Behaviour
{
    public Button? button;

    protected override void OnWake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClicked);
    }

    public void OnClicked()
    {
        if (button is not null) button.Interactable = false;
        var screen = GetComponentInParent<UIScreen>(includeInactive: true);
        if (screen is not null && ViewportManager.IsIndependentScreen(screen))
        {
            ViewportManager.UnloadScreen(screen);
            return;
        }
        if (!ViewportManager.LoadPreviousViewport() && button is not null) button.Interactable = true;
    }
}
