using Orvanta.Monetization;
using Roadhaven.Content.Rewards;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Content.Flow;

/// <summary>
/// Build index 0, the scene the game starts in: the privacy gate (the terms of service, then the consent where the
/// regulation applies), which then loads the initialisation scene. The dedicated server stays here: the start flow is
/// the player's, with its screens, ads and sound, and a server has none of them.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Register() => Scenes.Register(Name, 0, _ =>
    {
        if (Application.IsBatchMode)
        {
            new SceneObject("Dedicated Server");
            Log.Info("The dedicated server runs without the start flow: no interface, ads or sound.");
            // The online entry scene starts the server.
            Scenes.LoadAsync(Online.OnlineScenes.EntryScene);
            return;
        }
        new SceneObject("PrivacyManager").AddComponent<PrivacyManager>(gate =>
        {
            gate.termsOfService = PrivacyDialogTemplates.TermsOfService;
            gate.privacyPolicy = PrivacyDialogTemplates.PrivacyPolicy;
            gate.partnerPrivacyPolicies = PrivacyDialogTemplates.PartnerPrivacyPolicies;
        });
    });
}
