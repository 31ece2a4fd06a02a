using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>What a detector can detect: a component with its transform and scene object.</summary>
public interface IDetectable
{
    Transform Transform { get; }

    SceneObject SceneObject { get; }
}
