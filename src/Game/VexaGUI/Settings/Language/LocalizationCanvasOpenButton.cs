using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Opens the language menu when the button on its object is clicked.</summary>
public sealed class LocalizationCanvasOpenButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(LocalizationManager.ShowLocalizationCanvas);
}
