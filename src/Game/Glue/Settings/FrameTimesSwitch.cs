using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Glue.Settings;

/// <summary>The on/off switch of the settings screen for the frame-time overlay: shows the stored choice and stores the player's flips.</summary>
public sealed class FrameTimesSwitch : Behaviour
{
    protected override void OnFirstFrame()
    {
        var toggle = GetComponent<Toggle>();
        if (toggle is null)
        {
            Log.Error($"{nameof(FrameTimesSwitch)} needs a Toggle on its object.", this);
            return;
        }
        toggle.SetOnWithoutNotify(FrameTimesSetting.IsOn);
        toggle.onSwitchOn.AddListener(SwitchedOn);
        toggle.onSwitchOff.AddListener(SwitchedOff);
    }

    private static void SwitchedOn() => FrameTimesSetting.IsOn = true;

    private static void SwitchedOff() => FrameTimesSetting.IsOn = false;
}
