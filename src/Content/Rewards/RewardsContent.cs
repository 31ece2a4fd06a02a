using Orvanta.Monetization;
using Orvanta.ReviewSystem;
using Orvanta.TimedRewardSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.UI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Content.Rewards;

/// <summary>
/// The timed rewards (the daily row, the wheel and the cards), their prizes and screens, the privacy gate's dialogs and the review prompt.
/// Registers after the catalogue and settings content: its screens take the place of the catalogue's shells.
/// </summary>
public static class RewardsContent
{
    public const string DailyReward = "daily_reward";
    public const string FortuneWheel = "fortune_wheel";
    public const string FortuneCards = "fortune_cards";

    public static void Register()
    {
        RewardTexts.Register();
        // Made fresh at every start: a reward type holds its loaded state for the run.
        Resources.Register(nameof(TimedRewardSettings), () => new TimedRewardSettings
        {
            RewardTypes =
            [
                new TimedReward { key = DailyReward, intervalDay = 1 },
                new TimedReward { key = FortuneWheel, intervalHour = 4 },
                new TimedReward { key = FortuneCards, intervalHour = 6 },
            ],
        });
        Resources.Register(nameof(Game.Glue.Rewards.PrizeCatalog), () => RewardPrizes.Catalog(CurrencyContent.Coins));
        UIScreenCatalog.Add<DailyRewardScreen>(DailyRewardScreenTemplate.Create);
        UIScreenCatalog.Add<FortuneWheelScreen>(FortuneWheelScreenTemplate.Create);
        UIScreenCatalog.Add<FortuneCardScreen>(FortuneCardScreenTemplate.Create);
        UIScreenCatalog.Add<TermsOfServiceDialog>(PrivacyDialogTemplates.Terms);
        UIScreenCatalog.Add<GDPRConsentDialog>(PrivacyDialogTemplates.Consent);
        Resources.Register(nameof(ReviewSettings), () => new ReviewSettings { AppStoreID = Application.Identifier, DefaultDialogType = ReviewDialogType.InGameDialog });
        UIScreenCatalog.Add<ReviewDialog>(ReviewDialogTemplate.Create);
    }
}
