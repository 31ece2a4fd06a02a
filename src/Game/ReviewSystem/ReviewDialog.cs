using Orvanta.VexaGUI;

namespace Orvanta.ReviewSystem;

/// <summary>The game's own review prompt; its buttons do the work.</summary>
public sealed class ReviewDialog : UIScreen
{
}
