namespace Orvanta.VexaGUI;

/// <summary>A screen: an element built from a template and opened only through <see cref="ViewportManager"/>.</summary>
public class UIScreen : UIElement
{
}
