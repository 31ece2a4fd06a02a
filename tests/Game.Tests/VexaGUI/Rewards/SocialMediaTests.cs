/*
 * Covers the reward for visiting a social link, the filter on which links may be opened, and the
 * menu that hands links to its buttons. A visit is simulated by pressing the button, taking focus
 * from the host, letting time pass and giving focus back. The box decides on payment from the time
 * away and keeps the result in TovikDB under "SocialMedia/" plus its name, which is how a later
 * run knows that it has paid.
 */
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI.Rewards;

public sealed class SocialMediaTests
{
    private sealed record BoxParts(SocialMediaBox Box, Button Button, SceneObject DefaultPanel, SceneObject RewardedPanel);

    /// <summary>
    /// Builds the box with its two panels and a link object that carries both the Button and the
    /// SocialMediaButton. The link button is made before the box because the box takes a reference
    /// to it in its initialiser.
    /// </summary>
    private static BoxParts Box(string link = "https://example.org/roadhaven")
    {
        var root = new SceneObject("InstagramBox");
        var defaultPanel = new SceneObject("Default");
        defaultPanel.Transform.SetParent(root.Transform);
        var rewardedPanel = new SceneObject("Rewarded");
        rewardedPanel.Transform.SetParent(root.Transform);
        var buttonObject = RectTransform.Create("Link", root.Transform).SceneObject;
        var button = buttonObject.AddComponent<Button>();
        var linkButton = buttonObject.AddComponent<SocialMediaButton>(b => b.link = link);
        var box = root.AddComponent<SocialMediaBox>(b =>
        {
            b.socialMediaName = "Instagram";
            b.linkButton = linkButton;
            b.defaultStatePanel = defaultPanel;
            b.rewardedStatePanel = rewardedPanel;
        });
        return new BoxParts(box, button, defaultPanel, rewardedPanel);
    }

    /// <summary>
    /// The order matters: the press opens the link, and only the time between losing and regaining
    /// focus counts as the visit. The last step runs a frame after the return, so callers can check
    /// the outcome at once.
    /// </summary>
    private static void Visit(TestHost host, Button button, float secondsAway)
    {
        button.Press();
        host.SetFocus(false);
        host.Step(secondsAway);
        host.SetFocus(true);
        host.Step();
    }

    [Fact]
    public void A_short_visit_pays_nothing_a_long_one_pays_once_and_a_second_visit_pays_nothing_more()
    {
        using var host = new TestHost();
        var parts = Box();
        var rewards = 0;
        parts.Box.onReward.AddListener(() => rewards++);
        host.Step();
        Assert.True(parts.DefaultPanel.ActiveSelf);
        Assert.False(parts.RewardedPanel.ActiveSelf);

        // 1.5 s away is too short and 3 s is enough, so the required time lies between the two.
        // The short visit must not use up the reward.
        Visit(host, parts.Button, 1.5f);
        Assert.Equal(0, rewards);
        Assert.False(parts.Box.IsRewarded);

        Visit(host, parts.Button, 3f);
        Assert.Equal(1, rewards);
        Assert.True(TovikDB.Get("SocialMedia/Instagram", false));
        Assert.False(parts.DefaultPanel.ActiveSelf);
        Assert.True(parts.RewardedPanel.ActiveSelf);

        Visit(host, parts.Button, 3f);
        // Losing and regaining focus without a press must not pay either.
        host.SetFocus(false);
        host.SetFocus(true);
        Assert.Equal(1, rewards);
        // The link opens on all three presses: a short visit or a reward already paid does not
        // disable it.
        Assert.Equal(["https://example.org/roadhaven", "https://example.org/roadhaven", "https://example.org/roadhaven"], host.OpenedUrls);
    }

    [Fact]
    public void A_box_that_already_paid_shows_its_rewarded_panel_in_a_later_run()
    {
        using var host = new TestHost();
        // The flag is stored before the box is built, as it would be after an earlier run.
        TovikDB.Set("SocialMedia/Instagram", true);
        var parts = Box();
        var rewards = 0;
        parts.Box.onReward.AddListener(() => rewards++);
        host.Step();
        Visit(host, parts.Button, 3f);
        Assert.Equal(0, rewards);
        Assert.True(parts.RewardedPanel.ActiveSelf);
    }

    /// <summary>
    /// A file path, a script address and plain text each stand for a link without an http or https
    /// scheme. Each must end in a warning and no opened URL.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a link")]
    public void Links_that_are_not_web_addresses_never_reach_the_operating_system(string link)
    {
        using var host = new TestHost();
        var parts = Box(link);
        host.Step();
        parts.Button.Press();
        Assert.Empty(host.OpenedUrls);
        Assert.True(host.Logged("Only http and https addresses are opened", LogLevel.Warning));
    }

    [Fact]
    public void The_menu_gives_each_listed_button_its_link_on_its_first_frame()
    {
        using var host = new TestHost();
        var menuObject = new SceneObject("SocialMediaMenu");
        var first = RectTransform.Create("A", menuObject.Transform).SceneObject.AddComponent<SocialMediaButton>();
        var second = RectTransform.Create("B", menuObject.Transform).SceneObject.AddComponent<SocialMediaButton>();
        menuObject.AddComponent<SocialMediaMenu>(m => m.socialMediaList =
        [
            new SocialMedia { link = "https://example.org/a", button = first },
            new SocialMedia { link = "https://example.org/b", button = second },
        ]);
        // Adding the menu does not hand out the links yet; that happens during the step below, so
        // code that reads a link earlier sees an empty string.
        Assert.Equal(string.Empty, first.link);
        host.Step();
        Assert.Equal("https://example.org/a", first.link);
        Assert.Equal("https://example.org/b", second.link);
    }
}
