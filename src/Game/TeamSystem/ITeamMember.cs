namespace Orvanta.TeamSystem;

/// <summary>Belongs to a team, by name.</summary>
public interface ITeamMember
{
    string TeamName { get; }
}
