using Orvanta.DetectorSystem;

namespace Orvanta.TeamSystem;

/// <summary>Listens to a team detector's events.</summary>
public sealed class TeamMemberDetectorListener : DetectorEventListenerT<TeamMember>;
