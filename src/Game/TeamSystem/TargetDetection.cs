namespace Orvanta.TeamSystem;

/// <summary>Whom a team detector admits.</summary>
public enum TargetDetection
{
    MyTeamMember = 0,
    EnemyTeamMember = 1,
}
