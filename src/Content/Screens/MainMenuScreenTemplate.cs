/*
 * Builds the main menu over the showroom. Build places the shade first, then the column of menu
 * buttons at the left and a stack of coin, reward and level panels at the right. Most buttons come
 * from ScreenLook.MenuButton, whose type argument is the component that reacts to the click; the
 * online, privacy and free-coins buttons are wired by hand in their own methods. Coins are paid
 * only through the advertisement's onReward listener, not by the button click itself.
 */
using _Project;
using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Orvanta.VexaGUI;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.Rewards;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The main menu over the showroom: the game's name and menu on a shade at the left, coins and free coins on top.</summary>
public static class MainMenuScreenTemplate
{
    /// <summary>
    /// Used both for the payout and for the amount in the button's caption, so what is promised and
    /// what is paid stay equal.
    /// </summary>
    public const int FreeCoinsReward = 250;
    private const float MenuWidth = 560f;

    public static ObjectTemplate Create() => UIKit.Screen<MainMenuScreen>("Main Menu Screen", Build);

    private static void Build(MainMenuScreen screen, RectTransform content)
    {
        ShowroomShade(content);
        Text(Place(content, "Name", UIStyle.Margin, 60f, 900f, 140f), "<b>ROAD</b>HAVEN", 120f, UIPalette.Text);
        LocalizedText(Place(content, "Tagline", UIStyle.Margin + 6f, 196f, 900f, 44f), InterfaceTexts.Text("tagline"), UIStyle.Heading, UIPalette.Accent);

        // Positions below are relative to this panel. Rows after PLAY are 96 tall and 116 apart,
        // which leaves gaps of 20; the last full row ends at 580 and the privacy row starts at
        // 600.
        var menu = Place(content, "Menu", UIStyle.Margin, 290f, MenuWidth, 660f);
        ScreenLook.MenuButton<GameModeScreenButton>(menu, "PLAY", InterfaceTexts.Text("menu_play"), ButtonStyle.Primary, 0f, 0f, MenuWidth, 112f);
        // Paired buttons split the width around a gap of 20: (560 - 20) / 2 = 270 each, with the
        // right one starting at (560 + 20) / 2 = 290 and ending at 560.
        ScreenLook.MenuButton<VehicleStoreScreenButton>(menu, "VEHICLE STORE", InterfaceTexts.Text("menu_store"), ButtonStyle.Secondary, 0f, 136f, (MenuWidth - 20f) / 2f);
        Customization.GarageMenuButton.Add(menu, (MenuWidth + 20f) / 2f, 136f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<DailyRewardScreenButton>(menu, "DAILY REWARD", InterfaceTexts.Text("menu_daily"), ButtonStyle.Secondary, 0f, 252f, MenuWidth);
        ScreenLook.MenuButton<FortuneWheelScreenButton>(menu, "FORTUNE WHEEL", InterfaceTexts.Text("menu_wheel"), ButtonStyle.Secondary, 0f, 368f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<FortuneCardScreenButton>(menu, "CARDS", InterfaceTexts.Text("menu_cards"), ButtonStyle.Secondary, (MenuWidth + 20f) / 2f, 368f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<SettingsScreenButton>(menu, "SETTINGS", InterfaceTexts.Text("menu_settings"), ButtonStyle.Secondary, 0f, 484f, (MenuWidth - 20f) / 2f);
        OnlineButton(menu, (MenuWidth + 20f) / 2f, 484f, (MenuWidth - 20f) / 2f);
        PrivacyButton(menu);
        // These strings repeat the object names given to the buttons above, so a renamed button
        // needs the same change here, and the calls stay after the buttons are made.
        Rewards.MenuRewardCountdowns.Add(menu, "DAILY REWARD", Rewards.RewardsContent.DailyReward);
        Rewards.MenuRewardCountdowns.Add(menu, "FORTUNE WHEEL", Rewards.RewardsContent.FortuneWheel);
        Rewards.MenuRewardCountdowns.Add(menu, "CARDS", Rewards.RewardsContent.FortuneCards);

        CoinsAndFreeCoins(content);
        // Continues the right-hand stack: coins end at 140, free coins run from 160 to 240, the
        // level tag from 260 to 356, and this tag starts 20 below that. Changing one height means
        // moving what follows.
        LootBoxes.LootBoxCounterTag.Add(content, 1920f - UIStyle.Margin - LootBoxes.LootBoxCounterTag.Width, 376f, UIPalette.Panel, UIPalette.Text);
        PlayerLevelTag.Add(content);
    }

    /// <summary>ONLINE: the online entry scene behind the loading screen.</summary>
    private static void OnlineButton(RectTransform menu, float x, float y, float width)
    {
        var button = Button(menu, "ONLINE", InterfaceTexts.Text("menu_online"), ButtonStyle.Secondary, x, y, width, 96f);
        // The loader only holds the scene name; SceneLoadButton is then given it as the loader to
        // use, so the loader has to be created first.
        var entry = button.SceneObject.AddComponent<Orvanta.Utilities.BuildSceneLoaderComponent>(l => l.sceneName = Online.OnlineScenes.EntryScene);
        button.SceneObject.AddComponent<SceneLoadButton>(b => b.sceneLoader = entry);
    }

    private static void PrivacyButton(RectTransform menu)
    {
        var wrapper = Place(menu, "PrivacyWrapper", 0f, 600f, MenuWidth, 56f);
        var button = Button(wrapper, "Privacy", "Privacy options", ButtonStyle.Secondary, 0f, 0f, 300f, 56f);
        Localize(button.GetComponentInChildren<Label>()!, InterfaceTexts.Text("menu_privacy"));
        // The consent component receives the wrapper rather than the button, so the object it
        // controls is the whole row and not the one the component sits on.
        button.SceneObject.AddComponent<AdmobGDPRConsentFormButton>(b => b.buttonWrapper = wrapper.SceneObject);
    }

    /// <summary>The showroom stays in view; only the menu's side is darkened so its text reads.</summary>
    private static void ShowroomShade(RectTransform content)
    {
        Place(content, "Shade", 0f, 0f, MenuWidth + 2f * UIStyle.Margin + 120f, 1080f).SceneObject.AddComponent<Image>(i =>
            i.Sprite = UIArt.Gradient(UIPalette.BackgroundTop.WithAlpha(0.82f), UIPalette.BackgroundBottom.WithAlpha(0.9f)));
    }

    private static void CoinsAndFreeCoins(RectTransform content)
    {
        var coins = Place(content, "Coins", 1920f - UIStyle.Margin - 330f, 60f, 330f, 80f);
        Box(coins, UIPalette.Panel, 40f, 2f);
        Shadow(coins);
        var icon = Place(coins, "Icon", 16f, 12f, 56f, 56f).SceneObject;
        icon.AddComponent<Image>(i => i.PreserveAspect = true);
        icon.AddComponent<CurrencyIconImage>(c => c.Currency = CurrencyContent.Coins);
        var balance = Place(coins, "Balance", 84f, 0f, 226f, 80f);
        // Starts empty because the CurrencyValueText on the same object is bound to the coins
        // below.
        Text(balance, "", UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleRight, FontStyle.Bold);
        balance.SceneObject.AddComponent<CurrencyValueText>(c => c.Currency = CurrencyContent.Coins);

        var button = Button(content, "FreeCoins", "", ButtonStyle.Primary, 1920f - UIStyle.Margin - 330f, 160f, 330f, 80f);
        // Button has already made its label, even for an empty caption; RewardedAdButton takes
        // that label together with the two texts for the ready and waiting states.
        var caption = button.GetComponentInChildren<Label>()!;
        var adEvent = button.SceneObject.AddComponent<RewardedAdEvent>(e => e.rewardedAd = MonetizationContent.FreeCoins);
        adEvent.onReward.AddListener(() => CurrencyContent.Coins.Increase(FreeCoinsReward));
        button.SceneObject.AddComponent<RewardedAdButton>(b =>
        {
            b.adEvent = adEvent;
            b.button = button;
            b.caption = caption;
            b.readyText = RewardTexts.Text("free_coins");
            b.readyText["amount"] = FreeCoinsReward;
            b.waitingText = RewardTexts.Text("ad_loading");
        });
    }
}
