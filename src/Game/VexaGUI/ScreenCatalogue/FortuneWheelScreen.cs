namespace Orvanta.VexaGUI;

/// <summary>The fortune wheel. Its contents are editor data.</summary>
public class FortuneWheelScreen : UIScreen
{
}
