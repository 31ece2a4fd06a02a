namespace Orvanta.VexaGUI;

/// <summary>The fortune cards. Its contents are editor data.</summary>
public class FortuneCardScreen : UIScreen
{
}
