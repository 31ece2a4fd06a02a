/*
 * Flips the frame time switch in one host and checks in a second host on the same data folder that
 * the choice came back. Both hosts build the switch through the same helper, and the first is
 * disposed before the second starts, as a restart would do. The second half turns the choice off
 * again, so both directions are covered.
 */
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;
using Roadhaven.Game.Glue.Settings;

namespace Roadhaven.Game.Tests.Glue.Settings;

public sealed class FrameTimesSettingTests
{
    [Fact]
    public void The_switch_shows_and_stores_the_overlay_choice_which_holds_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("roadhaven-frame-times-").FullName;
        try
        {
            using (var host = new TestHost(o => o.DataFolder = folder))
            {
                Assert.False(FrameTimeOverlay.Shown);
                var toggle = Switch();
                host.Step();
                Assert.False(toggle.IsOn);

                toggle.OnPointerClick(null!);
                Assert.True(FrameTimeOverlay.Shown);
                // The fallback is the opposite of the expected value, here and in the second host,
                // so a key that was never stored fails the test.
                Assert.True(TovikDB.Get(FrameTimesSetting.StoredKey, false));
            }
            using (var host = new TestHost(o => o.DataFolder = folder))
            {
                Assert.True(FrameTimeOverlay.Shown);
                var toggle = Switch();
                host.Step();
                Assert.True(toggle.IsOn);

                toggle.OnPointerClick(null!);
                Assert.False(FrameTimeOverlay.Shown);
                Assert.False(TovikDB.Get(FrameTimesSetting.StoredKey, true));
            }
        }
        finally
        {
            // Runs after both hosts are disposed, even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Toggle Switch()
    {
        var row = new SceneObject("Frame Times Switch");
        var toggle = row.AddComponent<Toggle>();
        row.AddComponent<FrameTimesSwitch>();
        return toggle;
    }
}
