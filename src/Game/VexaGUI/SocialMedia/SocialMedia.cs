namespace Orvanta.VexaGUI;

/// <summary>One entry of the social-media menu: a link and the button that opens it.</summary>
public sealed class SocialMedia
{
    public string link = string.Empty;
    public SocialMediaButton? button;
}
