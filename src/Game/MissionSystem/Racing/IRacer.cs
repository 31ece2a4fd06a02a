using Roadhaven.Engine.Core;

namespace Orvanta.MissionSystem;

/// <summary>A vehicle taking part in a race; it hears when the race takes it in, starts, completes for it and lets it go.</summary>
public interface IRacer
{
    Transform Transform { get; }
    SceneObject SceneObject { get; }
    void OnRaceEnter();
    void OnRaceStart();
    void OnRaceExit();
    void OnRaceComplete();
}
