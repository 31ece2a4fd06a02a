namespace Orvanta.DetectorSystem;

/// <summary>Designer events of a tag-filtered detector or area.</summary>
public sealed class TaggedObjectDetectorListener : DetectorEventListenerT<TaggedObjectCollider>
{
}
