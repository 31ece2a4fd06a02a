using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Quits the application when the button on its object is clicked.</summary>
public sealed class ApplicationQuitButton : Behaviour
{
    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(Application.Quit);
}
