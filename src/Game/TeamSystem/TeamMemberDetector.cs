using Orvanta.DetectorSystem;

namespace Orvanta.TeamSystem;

/// <summary>A detector of team members that admits only the own team or only its opponents.</summary>
public sealed class TeamMemberDetector : DetectorT<TeamMember>
{
    public Team? myTeam;
    public TargetDetection target;

    public override bool IsAllowed(TeamMember detectable)
    {
        var refused = target switch
        {
            TargetDetection.MyTeamMember => detectable.TeamName != (myTeam?.TeamName ?? string.Empty),
            TargetDetection.EnemyTeamMember => myTeam is null || !myTeam.IsOpponentTeam(detectable.TeamName),
            _ => false,
        };
        return !refused && base.IsAllowed(detectable);
    }
}
