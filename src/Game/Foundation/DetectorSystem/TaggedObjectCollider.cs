using Orvanta.TagSystem;
using Roadhaven.Engine.Core;

namespace Orvanta.DetectorSystem;

/// <summary>Makes an object with a collider detectable by its tags.</summary>
public sealed class TaggedObjectCollider : Behaviour, IDetectable
{
    /// <summary>The tags of this object: its own, else its nearest parent's, else a new one added here when it wakes.</summary>
    public TagComponent TagComponent { get; private set; } = null!;

    protected override void OnWake() =>
        TagComponent = GetComponentInParent<TagComponent>(includeInactive: true) ?? AddComponent<TagComponent>();
}
