using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Opens <see cref="link"/> in the system's browser when the button on its object is clicked.</summary>
public sealed class OpenURLButton : Behaviour
{
    public string link = string.Empty;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(() => Application.OpenUrl(link));
}
