/*
 * Checks tags from three sides: counting on one component, lookup from a collider to the component
 * that holds its tags, and filtering in a trigger detector. Tags are compared by identity, so a
 * test must keep the instance it adds in order to ask for it later. The detector test is one
 * sequence in which each step builds on the filter and tag state left by the one before.
 */
using System.Numerics;
using Orvanta.DetectorSystem;
using Orvanta.TagSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Roadhaven.Game.Tests.Foundation.TagSystem;

public class TagTests
{
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 1, false)]
    public void Tags_count_each_addition_and_each_removal(int adds, int removes, bool stillTagged)
    {
        using var host = new TestHost();
        var tags = new SceneObject("Car").AddComponent<TagComponent>();
        var racer = new Tag();

        // Additions are counted, not merged: two adds and one remove leave the tag in place, and a
        // second remove clears it.
        for (var i = 0; i < adds; i++) tags.AddTag(racer);
        for (var i = 0; i < removes; i++) tags.RemoveTag(racer);

        Assert.Equal(stillTagged, tags.HasTag(racer));
        Assert.False(tags.HasTag(new Tag()), "tags compare by identity");
    }

    [Fact]
    public void Editor_tags_join_the_run_time_list_at_wake_and_a_collider_finds_its_parents_tags()
    {
        using var host = new TestHost();
        var asset = new TagObjectSO("Cargo");
        var truck = new SceneObject("Truck");
        truck.AddComponent<TagComponent>(t => t.tags.Add(asset));
        var bed = new SceneObject("Bed", truck.Transform);
        var tagged = bed.AddComponent<TaggedObjectCollider>();
        // Without a tag component on itself or a parent, the collider still offers one from its
        // own object; the detector test relies on this when it tags the car.
        var loose = new SceneObject("Loose").AddComponent<TaggedObjectCollider>();

        Assert.True(tagged.TagComponent.HasTag(asset));
        Assert.Same(truck.GetComponent<TagComponent>(), tagged.TagComponent);
        Assert.Same(loose.GetComponent<TagComponent>(), loose.TagComponent);
    }

    [Fact]
    public void A_tag_filtered_detector_admits_only_carriers_of_its_tags_and_follows_changes_on_the_next_frame()
    {
        using var host = new TestHost { FrameSeconds = 0.02f };
        var racer = new Tag();
        var finish = new SceneObject("Finish");
        finish.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f);
            c.IsTrigger = true;
        });
        var detector = finish.AddComponent<TaggedObjectDetector>();
        var events = new List<string>();
        detector.OnDetectionEnter += c => events.Add("+" + c.Name);
        detector.OnDetectionExit += c => events.Add("-" + c.Name);
        // Car and finish both stay at the default position, so they overlap throughout and only
        // changes of filter or tag can raise an event.
        var car = new SceneObject("Car");
        car.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        car.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var tagged = car.AddComponent<TaggedObjectCollider>();
        host.Step(2);
        Assert.Empty(events);

        detector.AddFilter(racer);
        host.Step();
        Assert.Empty(events);

        tagged.TagComponent.AddTag(racer);
        host.Step();
        Assert.Equal(new[] { "+Car" }, events);

        detector.RemoveFilter(racer);
        host.Step();
        Assert.Equal(new[] { "+Car", "-Car" }, events);
        Assert.False(detector.HasFilter(racer));
    }
}
