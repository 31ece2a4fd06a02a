using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Glue.ControlsDemo;

/// <summary>Opens the controls screen on its first frame.</summary>
public sealed class ControlsDemoOpener : Behaviour
{
    protected override void OnFirstFrame() => ViewportManager.LoadViewport(Viewport.Create<ControlsDemoScreen>(), false, null);
}
