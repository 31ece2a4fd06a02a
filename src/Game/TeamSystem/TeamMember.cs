using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.TeamSystem;

/// <summary>Puts its object in a team, where team detectors can find it.</summary>
public sealed class TeamMember : Behaviour, ITeamMember, IDetectable
{
    public Team? team;

    public string TeamName => team?.TeamName ?? string.Empty;
}
