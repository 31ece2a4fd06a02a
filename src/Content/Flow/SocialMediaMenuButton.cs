using Orvanta.VexaGUI;

namespace Roadhaven.Content.Flow;

/// <summary>Opens the social-media menu, recording the viewport it replaces.</summary>
public sealed class SocialMediaMenuButton : UIScreenButton
{
    protected override Type[] ScreenTypes => [typeof(SocialMediaMenu)];
}
