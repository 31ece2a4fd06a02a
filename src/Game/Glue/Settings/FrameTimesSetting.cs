using Orvanta.TovikDatabase;
using Roadhaven.Engine.Diagnostics;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Settings;

/// <summary>The player's choice to show the frame-time overlay, stored under "show_frame_times" and applied once the first scene is up.</summary>
public static class FrameTimesSetting
{
    public const string StoredKey = "show_frame_times";

    /// <summary>Whether the player chose the overlay; setting it stores the choice and shows or hides the overlay at once.</summary>
    public static bool IsOn
    {
        get => TovikDB.Get(StoredKey, false);
        set
        {
            TovikDB.Set(StoredKey, value);
            FrameTimeOverlay.Shown = value;
        }
    }

    // Only ever switches the overlay on: --show-frame-times on the command line shows it whatever is stored.
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Apply()
    {
        if (IsOn) FrameTimeOverlay.Shown = true;
    }
}
