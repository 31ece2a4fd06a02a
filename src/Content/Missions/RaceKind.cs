namespace Roadhaven.Content.Missions;

/// <summary>The four kinds of race a mission scene can hold.</summary>
public enum RaceKind
{
    Circuit,
    Sprint,
    TimeTrial,
    Elimination,
}
