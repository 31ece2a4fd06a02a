/*
 * Checks a detector that raises enter and exit events as visitors come and go in its trigger area,
 * and the modules that decide who is admitted. All tests but the direction one build a
 * DetectorFixture. The script tests spend one setup frame, clear the recorded events and then play
 * a script at one frame per word. The resulting log holds entries such as 2:+A or 3:-A, a frame
 * number with an enter or exit, which Shift renumbers before the comparison. A visitor that
 * overlaps but is refused waits in the inactive list, so it can be admitted later without a new
 * contact.
 */
using System.Numerics;
using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Tests.Foundation.DetectorSystem;

public class DetectorTests
{
    [Theory]
    // Admitted at once: the enter comes in the trigger call of the frame the visitor arrives.
    [InlineData("A", "in:A wait out:A", "1:+A 3:-A")]
    // Refused on arrival, admitted by the per-frame evaluation of a later frame.
    [InlineData("A", "refuse:A in:A wait allow:A wait", "4:+A")]
    // Admitted, then refused: exit on the next frame; allowed again: enter again.
    [InlineData("A", "in:A refuse:A wait allow:A", "1:+A 2:-A 4:+A")]
    // Destroyed inside while active: an exit on the next frame; while refused: dropped without a word.
    [InlineData("A", "in:A destroy:A wait", "1:+A 2:-A")]
    [InlineData("A", "refuse:A in:A destroy:A wait wait", "")]
    // Deactivated inside: exit; shown again: a fresh contact admits it again.
    [InlineData("A", "in:A hide:A wait show:A wait", "1:+A 2:-A 4:+A")]
    // Disabling raises exits in the order the objects became active.
    [InlineData("A B", "in:A in:B off", "1:+A 2:+B 3:-A 3:-B")]
    // A disabled detector raises no enter; enabled again it admits what is already inside, in arrival order.
    [InlineData("A B", "off in:B in:A wait on", "5:+B 5:+A")]
    [InlineData("A B", "in:A in:B off on out:A", "1:+A 2:+B 3:-A 3:-B 4:+A 4:+B 5:-A")]
    public void Detector_sequences(string visitors, string script, string expected)
    {
        using var fixture = new DetectorFixture();
        foreach (var name in visitors.Split(' ')) fixture.AddVisitor(name);
        // The setup frame uses up frame 1, which is why Shift subtracts 1 below. Clearing keeps
        // whatever that frame recorded out of the compared log.
        fixture.Step();
        fixture.Events.Clear();
        fixture.Run(script);

        Assert.Equal(expected, Shift(fixture.Log, 1));
        // The two counts must agree at the end of the script, also when it leaves a visitor
        // refused, destroyed or outside.
        Assert.Equal(fixture.Detector.DetectionCount, fixture.Detector.ActiveCount);
    }

    /// <summary>
    /// The float offsets a second collider along z from the first. With 3, moving the object to -3
    /// takes the first collider out while the second lands at 0, so nothing is raised; at -9 the
    /// second sits at -6 and the exit follows.
    /// </summary>
    [Theory]
    // The second collider arrives as the first leaves: still inside, no events; it leaves with its last collider.
    [InlineData(3f, "at:C:0 at:C:-3 at:C:-9", "1:+C 3:-C")]
    // Both colliders in, then one out: still detected.
    [InlineData(1f, "at:C:-0.5 at:C:-1.8 wait", "1:+C")]
    public void An_object_with_several_colliders_leaves_with_its_last_one(float secondCollider, string script, string expected)
    {
        using var fixture = new DetectorFixture();
        fixture.AddVisitor("C", new Vector3(0f, 0f, secondCollider));
        fixture.Step();
        fixture.Events.Clear();
        fixture.Run(script);

        Assert.Equal(expected, Shift(fixture.Log, 1));
        // The expected count comes from the log itself: a script whose last entry is an exit
        // leaves nobody inside, the other one leaves the visitor detected once.
        Assert.Equal(expected.EndsWith("-C") ? 0 : 1, fixture.Detector.DetectionCount);
    }

    [Fact]
    public void Exit_of_a_destroyed_object_carries_the_gone_object_and_nobody_touches_it()
    {
        using var fixture = new DetectorFixture();
        var visitor = fixture.AddVisitor("A");
        var area = fixture.Area.AddComponent<VisitorArea>(a => a.Detectors = new[] { fixture.Detector });
        IVisitor? exited = null;
        area.OnDetectionExit += v => exited = v;
        fixture.Run("in:A");

        // The object is destroyed while still inside, so the exit has to come from the detector
        // noticing the loss in a later frame, not from a contact ending.
        EngineObject.Destroy(visitor.SceneObject);
        fixture.Step(2);

        // The handler receives the same reference that entered, although Exists is already false
        // for it. Listeners may compare it but must not expect a living object behind it.
        Assert.Same(visitor, exited);
        Assert.False(exited.Exists());
        Assert.Equal(0, area.DetectionCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_object_admitted_at_once_enters_inside_the_trigger_call_and_a_late_one_in_the_frame_evaluation(bool allowedOnArrival, bool duringPhysics)
    {
        using var fixture = new DetectorFixture();
        var visitor = fixture.AddVisitor("A");
        visitor.Allowed = allowedOnArrival;
        // Starts as null so that a missing enter fails both cases, since null equals neither true
        // nor false.
        bool? enteredDuringPhysics = null;
        fixture.Detector.OnDetectionEnter += _ => enteredDuringPhysics = Time.InFixedStep;
        fixture.Step();

        // For the visitor admitted on arrival the second word changes nothing. For the refused one
        // it lifts the refusal a frame later, and the enter then comes outside the fixed step.
        fixture.Run("in:A allow:A");

        Assert.Equal(duringPhysics, enteredDuringPhysics);
    }

    [Fact]
    public void Indexing_outside_the_active_list_is_an_argument_error()
    {
        using var fixture = new DetectorFixture();
        fixture.AddVisitor("A");
        fixture.Run("in:A");

        Assert.Same(fixture.Visitors["A"], fixture.Detector.GetDetection(0));
        // One visitor is active, so 0 is the last valid index and 1, equal to the count, is the
        // first that must throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Detector.GetDetection(1));
    }

    /// <summary>
    /// The cases place the limit between 10 and 15 degrees off the axis, mirrored at the back: 170
    /// passes where 165 does not. The cast value 3 refuses even a heading of 0, so it does not act
    /// like Both or Forward.
    /// </summary>
    [Theory]
    [InlineData(10f, DetectorDirectionModule.DetectDirectionMask.Both, true)]
    [InlineData(170f, DetectorDirectionModule.DetectDirectionMask.Both, true)]
    [InlineData(15f, DetectorDirectionModule.DetectDirectionMask.Both, false)]
    [InlineData(90f, DetectorDirectionModule.DetectDirectionMask.Both, false)]
    [InlineData(165f, DetectorDirectionModule.DetectDirectionMask.Both, false)]
    [InlineData(10f, DetectorDirectionModule.DetectDirectionMask.Forward, true)]
    [InlineData(170f, DetectorDirectionModule.DetectDirectionMask.Forward, false)]
    [InlineData(170f, DetectorDirectionModule.DetectDirectionMask.Backward, true)]
    [InlineData(10f, DetectorDirectionModule.DetectDirectionMask.Backward, false)]
    [InlineData(0f, (DetectorDirectionModule.DetectDirectionMask)3, false)]
    public void Direction_module_admits_by_heading(float headingDegrees, DetectorDirectionModule.DetectDirectionMask mask, bool admitted)
    {
        using var host = new TestHost();
        // The gate keeps its default rotation, so the heading given to the car is also the angle
        // between the two.
        var gate = new SceneObject("Gate");
        var module = gate.AddComponent<DetectorDirectionModule>();
        module.directionMask = mask;
        var car = new SceneObject("Car");
        car.Transform.Rotation = Rotations.FromEuler(0f, headingDegrees, 0f);
        var visitor = car.AddComponent<Visitor>();

        Assert.Equal(admitted, module.IsAllowed(visitor));
    }

    [Fact]
    public void Modules_found_at_wake_refuse_objects_and_a_filter_admits_them_on_the_next_frame()
    {
        using var fixture = new DetectorFixture();
        var area = new SceneObject("Filtered");
        area.Transform.Position = new Vector3(0f, 10f, 0f);
        area.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(2f);
            c.IsTrigger = true;
        });
        // The filter has to be on the object before the detector is added, because the detector
        // collects its modules when it wakes.
        var filter = area.AddComponent<DetectionFilterModule>();
        var detector = area.AddComponent<VisitorDetector>();
        var entered = 0;
        detector.OnDetectionEnter += _ => entered++;
        var visitor = fixture.AddVisitor("A");
        visitor.Transform.Position = new Vector3(0f, 10f, 0f);
        fixture.Step(2);
        // An empty filter admits nobody. The visitor is still remembered as inactive, which is
        // what lets the next change admit it without moving it.
        Assert.Equal(0, entered);
        Assert.Equal(1, detector.InactiveCount);

        filter.AddFilter(visitor);
        // Adding the same visitor twice must store one entry; otherwise the single removal below
        // would leave it admitted.
        filter.AddFilter(visitor);
        fixture.Step();
        Assert.Equal(1, entered);
        Assert.Single(filter.filters);

        filter.RemoveFilter(visitor);
        fixture.Step();
        Assert.Equal(0, detector.DetectionCount);
        // Removing the filter entry ends the detection, but the visitor still overlaps the area
        // and so goes back to the inactive list.
        Assert.Equal(1, detector.InactiveCount);
    }

    /// <summary>Frame numbers in the log count from the first script word.</summary>
    private static string Shift(string log, int by) =>
        string.Join(" ", log.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e =>
        {
            // Splits at the first colon and rewrites the number alone: with by = 1, "2:+A" becomes
            // "1:+A". An empty log yields no entries and stays an empty string, which the case
            // without events relies on.
            var colon = e.IndexOf(':');
            return $"{int.Parse(e[..colon]) - by}:{e[(colon + 1)..]}";
        }));
}
