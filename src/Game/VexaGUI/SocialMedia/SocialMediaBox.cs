using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>Pays a one-time reward for visiting its link, stored under "SocialMedia/" and its name.</summary>
public sealed class SocialMediaBox : Behaviour
{
    private const string KEY_PREFIX = "SocialMedia/";

    public string socialMediaName = string.Empty;
    public SocialMediaButton? linkButton;
    public SceneObject? defaultStatePanel;
    public SceneObject? rewardedStatePanel;
    public UIEvent onReward = new();

    /// <summary>Whether this box has paid its reward; false while nothing is stored.</summary>
    public bool IsRewarded
    {
        get => TovikDB.Get(KEY_PREFIX + socialMediaName, false);
        private set => TovikDB.Set(KEY_PREFIX + socialMediaName, value);
    }

    protected override void OnFirstFrame()
    {
        if (linkButton is not null) linkButton.onReward += OnLinkReward;
        UpdatePanels();
    }

    protected override void OnDestroyed()
    {
        if (linkButton is not null) linkButton.onReward -= OnLinkReward;
    }

    private void OnLinkReward()
    {
        if (IsRewarded) return;
        IsRewarded = true;
        onReward.Invoke();
        UpdatePanels();
    }

    private void UpdatePanels()
    {
        var rewarded = IsRewarded;
        defaultStatePanel?.SetActive(!rewarded);
        rewardedStatePanel?.SetActive(rewarded);
    }
}
