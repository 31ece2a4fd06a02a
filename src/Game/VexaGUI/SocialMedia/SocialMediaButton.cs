using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>
/// Opens a social-media link in the browser; when the player comes back after at least 2 seconds away, raises
/// <see cref="onReward"/> (on every later return too). A quicker return counts as not visited.
/// </summary>
public sealed class SocialMediaButton : Behaviour
{
    private const float MINIMUM_VISIT_SECONDS = 2f;

    public string link = string.Empty;
    public event Action? onReward;
    public bool redirected;

    /// <summary>When the link was opened, in seconds of the host's real clock.</summary>
    public float redirectTime;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(OpenLink);

    protected override void OnDestroyed() => GetComponent<Button>()?.OnClick.RemoveListener(OpenLink);

    public void SetLink(string link) => this.link = link;

    private void OpenLink()
    {
        Application.OpenUrl(link);
        redirected = true;
        redirectTime = Time.RealSinceStartup;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !redirected) return;
        if (Time.RealSinceStartup - redirectTime < MINIMUM_VISIT_SECONDS)
        {
            redirected = false;
            return;
        }
        onReward?.Invoke();
    }
}
