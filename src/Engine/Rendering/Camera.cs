namespace Roadhaven.Engine;

/// <summary>Placeholder until the renderer lands.</summary>
public sealed class Camera : Behaviour
{
}
