using Roadhaven.Engine.AssetManagement;

namespace Orvanta.TeamSystem;

/// <summary>A team and the teams it fights.</summary>
public sealed class Team(string teamName) : Asset(teamName)
{
    public string TeamName { get; init; } = teamName;

    public Team[] OpponentTeams { get; set; } = [];

    public bool IsOpponentTeam(Team team) => IsOpponentTeam(team.TeamName);

    /// <summary>True when an opponent has exactly this name (case-sensitive).</summary>
    public bool IsOpponentTeam(string teamName) => Array.Exists(OpponentTeams, t => t is not null && t.TeamName == teamName);
}
