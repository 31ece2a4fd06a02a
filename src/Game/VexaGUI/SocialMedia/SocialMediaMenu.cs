namespace Orvanta.VexaGUI;

/// <summary>The social-media menu: on its first frame every listed button gets its entry's link.</summary>
public class SocialMediaMenu : UIScreen
{
    public SocialMedia[] socialMediaList = [];

    protected override void OnFirstFrame()
    {
        foreach (var entry in socialMediaList) entry.button?.SetLink(entry.link);
    }
}
