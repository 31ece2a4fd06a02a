/*
 * Exercises the consent flow through the static consent classes: an update settles status from
 * region and debug settings, then a form may be shown and answered. Callbacks arrive while a test
 * host is stepped, so each test starts a request, runs the host until its callback has fired, and
 * then reads the shared status. That status and the simulation switches are static, so a host must
 * exist before they are set or read. AnswerForm runs one whole form under its own host, so that
 * scripted and clicked answers can be compared.
 */
using System.Numerics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Services.Consent;

namespace Roadhaven.Engine.Tests.Services;

public sealed class ConsentTests
{
    private static ConsentRequestParameters Request(DebugGeography geography, params string[] testDevices) => new()
    {
        ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = geography, TestDeviceHashedIds = testDevices.ToList() },
    };

    /// <summary>
    /// The debug geography wins over the real region in the first two rows: EEA requires consent
    /// although the region flag is false, and NotEEA does not although it is true. Disabled falls
    /// back to the flag, hence its two opposite rows.
    /// </summary>
    [Theory]
    [InlineData(DebugGeography.EEA, false, ConsentStatus.Required, PrivacyOptionsRequirementStatus.Required)]
    [InlineData(DebugGeography.NotEEA, true, ConsentStatus.NotRequired, PrivacyOptionsRequirementStatus.NotRequired)]
    [InlineData(DebugGeography.Disabled, true, ConsentStatus.Required, PrivacyOptionsRequirementStatus.Required)]
    [InlineData(DebugGeography.Disabled, false, ConsentStatus.NotRequired, PrivacyOptionsRequirementStatus.NotRequired)]
    public void An_update_sets_the_status_from_the_region(DebugGeography geography, bool reallyInRegion, ConsentStatus expected, PrivacyOptionsRequirementStatus privacy)
    {
        using var host = new TestHost();
        ConsentSimulation.InConsentRegion = reallyInRegion;
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        // Before any update the status is Unknown, and ads may still be requested; only Required
        // blocks them, as the last assertion checks.
        Assert.True(ConsentInformation.CanRequestAds());
        var done = false;
        ConsentInformation.Update(Request(geography), error =>
        {
            Assert.Null(error);
            done = true;
        });
        Assert.True(host.RunUntil(() => done, 1f));
        Assert.Equal(expected, ConsentInformation.ConsentStatus);
        Assert.Equal(privacy, ConsentInformation.PrivacyOptionsRequirementStatus);
        Assert.Equal(expected != ConsentStatus.Required, ConsentInformation.CanRequestAds());
    }

    [Fact]
    public void Debug_geography_applies_only_to_a_listed_test_device_outside_development()
    {
        using var host = new TestHost(o => o.Development = false);
        var done = 0;
        // The listed id is not this device's, so EEA is ignored and the simulated region decides.
        // The second update differs only in listing the device's own id, which makes EEA count.
        ConsentInformation.Update(Request(DebugGeography.EEA, "someone-else"), _ => done++);
        host.RunUntil(() => done == 1, 1f);
        Assert.Equal(ConsentStatus.NotRequired, ConsentInformation.ConsentStatus);
        ConsentInformation.Update(Request(DebugGeography.EEA, ConsentSimulation.DeviceHashedId), _ => done++);
        host.RunUntil(() => done == 2, 1f);
        Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
    }

    [Fact]
    public void The_consent_form_obtains_consent_and_the_state_survives_into_the_next_run()
    {
        // A fresh GUID keeps state saved by another run from leaking into this one.
        var folder = Path.Combine(Path.GetTempPath(), "roadhaven-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first host before the second opens the same folder,
            // which imitates a restart.
            using (var host = new TestHost(o => o.DataFolder = folder))
            {
                // Success is reported as a null error, so the variable starts non-null; otherwise
                // the wait below would end before the form had answered.
                FormError? formError = new(0, "not called");
                ConsentInformation.Update(Request(DebugGeography.EEA), _ => ConsentForm.LoadAndShowConsentFormIfRequired(e => formError = e));
                Assert.True(host.RunUntil(() => formError is null, 2f));
                Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
                Assert.Equal(1, ConsentSimulation.FormsShown);
            }
            using var next = new TestHost(o => o.DataFolder = folder);
            // Read before any update in this run, so Obtained can only come from the data folder.
            // The later EEA update must not push it back to Required.
            Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
            Assert.Equal(PrivacyOptionsRequirementStatus.Required, ConsentInformation.PrivacyOptionsRequirementStatus);
            var updated = false;
            ConsentInformation.Update(Request(DebugGeography.EEA), _ => updated = true);
            next.RunUntil(() => updated, 1f);
            Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Errors_are_reported_and_change_nothing()
    {
        using var host = new TestHost();
        ConsentSimulation.UpdateError = "offline";
        FormError? updateError = null;
        ConsentInformation.Update(Request(DebugGeography.EEA), e => updateError = e);
        host.RunUntil(() => updateError is not null, 1f);
        Assert.Equal("offline", updateError!.Message);
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);

        FormError? privacyError = null;
        // The only update failed, so the privacy form answers with an error and the count of shown
        // forms stays at zero.
        ConsentForm.ShowPrivacyOptionsForm(e => privacyError = e);
        host.RunUntil(() => privacyError is not null, 1f);
        Assert.Equal(0, ConsentSimulation.FormsShown);

        var notRequiredAnswered = false;
        // With the status still Unknown nothing is required, so the callback gets null, meaning
        // success, without a form appearing.
        ConsentForm.LoadAndShowConsentFormIfRequired(e => notRequiredAnswered = e is null);
        host.Step();
        Assert.True(notRequiredAnswered);
        Assert.Equal(0, ConsentSimulation.FormsShown);
    }

    /// <summary>
    /// Record equality compares all five values at once, which lets a clicked run be checked
    /// against a scripted one.
    /// </summary>
    private sealed record FormAnswer(int Calls, FormError? Error, ConsentStatus Status, PrivacyOptionsRequirementStatus Privacy, int FormsShown);

    /// <summary>Opens <paramref name="kind"/> after a consent-region update and lets it be answered by script or by a click on button <paramref name="button"/>.</summary>
    private static FormAnswer AnswerForm(ConsentFormKind kind, int? button)
    {
        using var host = new TestHost();
        ConsentSimulation.ScriptedAnswers = button is null;
        var updated = false;
        ConsentInformation.Update(Request(DebugGeography.EEA), _ => updated = true);
        Assert.True(host.RunUntil(() => updated, 1f));
        var calls = 0;
        // The non-null start value shows that a null error in the result came from the callback.
        FormError? error = new(0, "not called");
        void Done(FormError? e)
        {
            calls++;
            error = e;
        }
        if (kind == ConsentFormKind.Consent) ConsentForm.LoadAndShowConsentFormIfRequired(Done);
        else ConsentForm.ShowPrivacyOptionsForm(Done);
        if (button is { } index)
        {
            host.Step(1f);
            var dialog = ConsentForm.Showing;
            Assert.NotNull(dialog);
            Assert.Equal(kind, dialog.Kind);
            Assert.Equal(0, calls);
            var layout = ConsentDialogLayout.Of(kind, 1280, 720);
            // A point 4 units inside the card's corner misses the buttons, so the click returns
            // false and the dialog stays open.
            Assert.False(dialog.Click(new Vector2(layout.Card.X + 4f, layout.Card.Y + 4f), 1280, 720));
            var area = layout.Buttons[index].Area;
            Assert.True(dialog.Click(new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f), 1280, 720));
            Assert.Null(ConsentForm.Showing);
            // The dialog has already been answered by the click, so this second answer must not
            // invoke the callback again; Calls would then be 2 instead of 1.
            dialog.Answer();
        }
        Assert.True(host.RunUntil(() => calls > 0, 2f));
        // Extra time after the first callback lets a late duplicate show up in the count.
        host.Step(1f);
        return new FormAnswer(calls, error, ConsentInformation.ConsentStatus, ConsentInformation.PrivacyOptionsRequirementStatus, ConsentSimulation.FormsShown);
    }

    [Theory]
    [InlineData(ConsentFormKind.Consent, 0)]
    [InlineData(ConsentFormKind.Consent, 1)]
    [InlineData(ConsentFormKind.PrivacyOptions, 0)]
    public void A_click_on_the_dialog_answers_as_the_script_does(ConsentFormKind kind, int button)
    {
        var scripted = AnswerForm(kind, null);
        Assert.Equal(new FormAnswer(1, null, ConsentStatus.Obtained, PrivacyOptionsRequirementStatus.Required, 1), scripted);
        Assert.Equal(scripted, AnswerForm(kind, button));
    }
}
