/*
 * Starts the game headlessly and checks which of the terms and consent dialogs appear, and what
 * the player's answers lead to. A test prepares or reuses a data folder, builds a TestHost on it,
 * pumps until a screen has loaded, presses its buttons and then looks at the active scene or the
 * stored consent. The data folder is what carries answers from one host to the next. Scenes and
 * ViewportManager are reached through static members, so a test with two starts disposes the first
 * host before it builds the second.
 */
using Orvanta.Monetization;
using Orvanta.VexaGUI;
using Roadhaven.Content.Flow;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Services.Consent;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Tests.Content;

namespace Roadhaven.Game.Tests.Monetization;

public sealed class PrivacyGateTests
{
    /// <summary>
    /// Builds its host directly instead of through Start, which turns Development off; the option
    /// is left at its default here, and the test depends on that default being a development run.
    /// </summary>
    [Fact]
    public void A_development_run_shows_both_dialogs_even_once_accepted()
    {
        // Written before the host exists, so the answers are already on disk when the first scene
        // loads.
        PrivacyDialogPackageIn(_folder);
        using var host = new TestHost(o =>
        {
            o.DataFolder = _folder;
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
        });
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<TermsOfServiceDialog>(), 5f));
        host.Step(1f);
        ViewportManager.TryGetScreen<TermsOfServiceDialog>(out var terms);
        terms.acceptButton!.Press();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GDPRConsentDialog>(), 5f));
    }

    // The terms accepted and the consent given in an earlier run.
    private static void PrivacyDialogPackageIn(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, "PrivacyDialogs"));
        File.WriteAllText(Path.Combine(folder, "PrivacyDialogs", "terms_accepted"), "1");
        // The part after the underscore is the same key, Ads, that the tests pass to GetConsent.
        File.WriteAllText(Path.Combine(folder, "PrivacyDialogs", "consent_Ads"), "1");
    }

    /// <summary>
    /// xUnit builds a new instance for every test case, so the true and false rows of a theory get
    /// separate folders and can't see each other's answers.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-privacy-").FullName;

    private TestHost Start(bool regulationApplies)
    {
        var host = new TestHost(o =>
        {
            o.DataFolder = _folder;
            o.RegisterContent = OfflineContent.Register;
            o.LoadFirstScene = true;
            // A development run ("in the editor") shows both dialogs at every start; a player's build remembers.
            o.Development = false;
        });
        // This is static and outlives a host, so it is written for false as well as true, before
        // the caller steps the host.
        ConsentSimulation.InConsentRegion = regulationApplies;
        return host;
    }

    // The initialisation scene hands over to the main menu soon after it loads.
    private static bool InInitialization() => Scenes.ActiveScene.Name is "Initialization" or "MainMenu";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_start_asks_for_the_terms_then_the_consent_where_it_applies_then_goes_on_and_a_second_start_passes_straight(bool regulationApplies)
    {
        using (var host = Start(regulationApplies))
        {
            Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<TermsOfServiceDialog>(), 5f));
            host.Step(1f);
            // After a further second with the dialog open the scene is still Start, which shows
            // that the flow waits for the answer.
            Assert.Equal("Start", Scenes.ActiveScene.Name);
            Assert.True(ViewportManager.TryGetScreen<TermsOfServiceDialog>(out var terms));
            terms.acceptButton!.Press();
            if (regulationApplies)
            {
                Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GDPRConsentDialog>(), 5f));
                host.Step(1f);
                Assert.Equal("Start", Scenes.ActiveScene.Name);
                Assert.True(ViewportManager.TryGetScreen<GDPRConsentDialog>(out var consent));
                consent.continueButton!.Press();
                Assert.True(PrivacyDialogPackage.GetConsent("Ads"));
            }
            Assert.True(host.RunUntil(InInitialization, 5f));
            // Where the regulation applies this shows that the dialog has closed; elsewhere, that
            // none is up on arrival.
            Assert.False(ViewportManager.IsScreenLoaded<GDPRConsentDialog>());
        }
        // Same folder, new host. No button is pressed this time, so a dialog that waited for an
        // answer would make the pump below fail.
        using (var host = Start(regulationApplies))
        {
            Assert.True(host.RunUntil(InInitialization, 5f));
            Assert.False(ViewportManager.IsScreenLoaded<TermsOfServiceDialog>());
        }
    }

    [Fact]
    public void A_player_who_switched_personalised_ads_off_is_asked_again_at_the_next_start()
    {
        using (var host = Start(regulationApplies: true))
        {
            Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<TermsOfServiceDialog>(), 5f));
            host.Step(1f);
            ViewportManager.TryGetScreen<TermsOfServiceDialog>(out var terms);
            terms.acceptButton!.Press();
            Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GDPRConsentDialog>(), 5f));
            host.Step(1f);
            ViewportManager.TryGetScreen<GDPRConsentDialog>(out var consent);
            // The toggle has to change before Continue is pressed, because the press is what
            // stores the choice read back below.
            consent.adsToggle!.SetOn(false);
            consent.continueButton!.Press();
            Assert.False(PrivacyDialogPackage.GetConsent("Ads"));
        }
        using (var host = Start(regulationApplies: true))
        {
            Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GDPRConsentDialog>(), 5f));
            // The accepted terms are still remembered; a refusal of ads reopens the consent
            // question alone.
            Assert.False(ViewportManager.IsScreenLoaded<TermsOfServiceDialog>());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_consent_button_stands_only_where_the_regulation_applies_and_asks_again_then_starts_over(bool regulationApplies)
    {
        PrivacyDialogPackageIn(_folder);
        using var host = Start(regulationApplies);
        // Both conditions matter: the scene can be active while its viewport is still loading, and
        // the settings screen is to be opened on top of a finished one.
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == GameFlowContent.MainMenuScene && ViewportManager.IsViewportLoaded(), 15f));
        ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<SettingsScreen>() && ViewportManager.IsViewportLoaded(), 5f));
        ViewportManager.TryGetScreen<SettingsScreen>(out var settings);
        // Inactive objects are included because the search must find the button in the hidden case
        // too; what differs between the cases is its wrapper's active state.
        var button = settings.GetComponentsInChildren<GDPRConsentFormButton>(includeInactive: true).Single();
        Assert.Equal(regulationApplies, button.buttonWrapper!.ActiveSelf);
        if (!regulationApplies) return;

        button.GetComponent<Button>()!.Press();
        Assert.True(host.RunUntil(() => ViewportManager.IsScreenLoaded<GDPRConsentDialog>(), 5f));
        host.Step(1f);
        ViewportManager.TryGetScreen<GDPRConsentDialog>(out var consent);
        consent.continueButton!.Press();
        // The main menu was active before the press, so reaching the initialisation scene shows
        // that the flow has started over.
        Assert.True(host.RunUntil(() => Scenes.ActiveScene.Name == GameFlowContent.InitializationScene, 5f));
    }
}
