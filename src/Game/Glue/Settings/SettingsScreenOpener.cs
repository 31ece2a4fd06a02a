using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.Settings;

/// <summary>Opens the settings screen on its first frame, for the settings scene.</summary>
public sealed class SettingsScreenOpener : Behaviour
{
    protected override void OnFirstFrame() => ViewportManager.LoadViewport(Viewport.Create<SettingsScreen>(), true, null);
}
