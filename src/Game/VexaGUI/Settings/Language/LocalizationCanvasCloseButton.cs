using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Closes the language menu when the button on its object is clicked.</summary>
public sealed class LocalizationCanvasCloseButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(LocalizationManager.HideLocalizationCanvas);
}
