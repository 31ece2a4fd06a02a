namespace Orvanta.DetectorSystem;

/// <summary>An area over tag-filtered detectors.</summary>
public sealed class TaggedObjectDetectorArea : DetectorAreaT<TaggedObjectCollider>
{
}
