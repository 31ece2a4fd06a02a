using Orvanta.TimedRewardSystem;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Rewards;

/// <summary>A countdown, or READY!, along the foot of the main menu's reward buttons; the buttons still open their screens.</summary>
public static class MenuRewardCountdowns
{
    /// <summary>Adds the countdown of <paramref name="rewardKey"/> to the menu button named <paramref name="buttonName"/> under <paramref name="menu"/>.</summary>
    public static void Add(RectTransform menu, string buttonName, string rewardKey)
    {
        var button = menu.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(o => o.Name == buttonName)?.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The main menu has no button named {buttonName}.");
        var size = button.SizeDelta;
        // The caption moves up to leave the foot of the button for the countdown.
        if (button.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "Caption")?.SceneObject is { } caption)
        {
            caption.GetComponent<RectTransform>()!.Stretch(8f, 34f, 8f, 8f);
            // A long caption in a half-width button stays on one line above the countdown.
            if (caption.GetComponent<Label>() is { } label) (label.Wrap, label.AutoShrink) = (false, true);
        }
        var ready = Place(button, "Ready", 0f, size.Y - 40f, size.X, 34f);
        RewardTexts.Label(ready, "ready", UIStyle.Caption, UIPalette.On, TextAlignment.MiddleCenter);
        var waiting = Place(button, "Waiting", 0f, size.Y - 40f, size.X, 34f);
        var timer = Text(waiting, "", UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        button.SceneObject.AddComponent<DefaultTimedRewardButton>(b =>
        {
            b.rewardTypeKey = rewardKey;
            b.collectRewardOnClick = false;
            b.timerText = timer;
            b.defaultStatePanel = waiting.SceneObject;
            b.readyStatePanel = ready.SceneObject;
        });
    }
}
