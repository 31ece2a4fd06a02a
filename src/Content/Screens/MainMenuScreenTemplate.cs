using _Project;
using Orvanta.CurrencySystem;
using Orvanta.Monetization;
using Orvanta.Monetization.AdMob;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Content.Monetization;
using Roadhaven.Content.UI;
using Roadhaven.Engine;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The main menu: the game's name and menu on the left, the featured car on the right, coins and free coins on top.</summary>
public static class MainMenuScreenTemplate
{
    public const int FreeCoinsReward = 250;
    private const float MenuWidth = 560f;

    public static ObjectTemplate Create() => UIKit.Screen<MainMenuScreen>("Main Menu Screen", Build);

    private static void Build(MainMenuScreen screen, RectTransform content)
    {
        ScreenLook.Background(content);
        Text(Place(content, "Name", UIStyle.Margin, 60f, 900f, 140f), "<b>ROAD</b>HAVEN", 120f, UIPalette.Text);
        Text(Place(content, "Tagline", UIStyle.Margin + 6f, 196f, 900f, 44f), "Open roads. Your rules.", UIStyle.Heading, UIPalette.Accent);

        var menu = Place(content, "Menu", UIStyle.Margin, 290f, MenuWidth, 660f);
        ScreenLook.MenuButton<GameModeScreenButton>(menu, "PLAY", ButtonStyle.Primary, 0f, 0f, MenuWidth, 112f);
        ScreenLook.MenuButton<VehicleStoreScreenButton>(menu, "VEHICLE STORE", ButtonStyle.Secondary, 0f, 136f, (MenuWidth - 20f) / 2f);
        Customization.GarageMenuButton.Add(menu, (MenuWidth + 20f) / 2f, 136f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<DailyRewardScreenButton>(menu, "DAILY REWARD", ButtonStyle.Secondary, 0f, 252f, MenuWidth);
        ScreenLook.MenuButton<FortuneWheelScreenButton>(menu, "FORTUNE WHEEL", ButtonStyle.Secondary, 0f, 368f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<FortuneCardScreenButton>(menu, "CARDS", ButtonStyle.Secondary, (MenuWidth + 20f) / 2f, 368f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<SettingsScreenButton>(menu, "SETTINGS", ButtonStyle.Secondary, 0f, 484f, (MenuWidth - 20f) / 2f);
        ScreenLook.MenuButton<SocialMediaMenuButton>(menu, "FOLLOW US", ButtonStyle.Secondary, (MenuWidth + 20f) / 2f, 484f, (MenuWidth - 20f) / 2f);
        PrivacyButton(menu);

        FeaturedCar(content);
        CoinsAndFreeCoins(content);
    }

    private static void PrivacyButton(RectTransform menu)
    {
        var wrapper = Place(menu, "PrivacyWrapper", 0f, 600f, MenuWidth, 56f);
        var button = Button(wrapper, "Privacy", "Privacy options", ButtonStyle.Secondary, 0f, 0f, 300f, 56f);
        button.SceneObject.AddComponent<AdmobGDPRConsentFormButton>(b => b.buttonWrapper = wrapper.SceneObject);
    }

    private static void FeaturedCar(RectTransform content)
    {
        var stage = Place(content, "Stage", 760f, 300f, 1100f, 600f);
        var floor = Place(stage, "Floor", 120f, 400f, 860f, 150f);
        Box(floor, UIPalette.Secondary.WithAlpha(0.55f), 75f);
        Place(stage, "Car", 100f, 60f, 900f, 450f).SceneObject.AddComponent<Image>(i =>
        {
            i.Sprite = UIArt.Car();
            i.PreserveAspect = true;
        });
        var tag = Place(stage, "Tag", 300f, 400f, 500f, 70f);
        var shade = Fill(tag, "Shade");
        Box(shade, Color.Clear, UIStyle.ControlRadius);
        Shadow(shade, darkness: 0.35f);
        // Inset so the square corners of the frost stay inside the pane's rounded ones.
        Frost(Fill(tag, "Frost", UIStyle.ControlRadius * 0.3f));
        Box(Fill(tag, "Pane"), UIPalette.Panel.WithAlpha(0.45f), UIStyle.ControlRadius, 2f);
        Text(Fill(tag, "Text", 12f), "<b>Vantor GT</b>   <color=#93A2BD>320 hp  ·  rear drive</color>", UIStyle.Body, UIPalette.Text, TextAlignment.MiddleCenter);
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
        Text(balance, "", UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleRight, FontStyle.Bold);
        balance.SceneObject.AddComponent<CurrencyValueText>(c => c.Currency = CurrencyContent.Coins);

        var button = Button(content, "FreeCoins", "", ButtonStyle.Primary, 1920f - UIStyle.Margin - 330f, 160f, 330f, 80f);
        var caption = button.GetComponentInChildren<Label>()!;
        var adEvent = button.SceneObject.AddComponent<RewardedAdEvent>(e => e.rewardedAd = MonetizationContent.FreeCoins);
        adEvent.onReward.AddListener(() => CurrencyContent.Coins.Increase(FreeCoinsReward));
        button.SceneObject.AddComponent<RewardedAdButton>(b =>
        {
            b.adEvent = adEvent;
            b.button = button;
            b.caption = caption;
            b.readyText = $"FREE +{FreeCoinsReward}";
            b.waitingText = "AD LOADING";
        });
    }
}
