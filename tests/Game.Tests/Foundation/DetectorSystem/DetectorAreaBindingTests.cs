/*
 * Checks that DetectorAreaBinding passes enter and exit events to its callbacks only while bound,
 * and from one area at a time. Visitors are moved by DetectorFixture scripts, and the recorded
 * calls show which events got through.
 */
using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;

namespace Roadhaven.Game.Tests.Foundation.DetectorSystem;

public sealed class DetectorAreaBindingTests
{
    /// <summary>An owner the way the service areas use the binding: bound while enabled.</summary>
    private sealed class Owner : Behaviour
    {
        private readonly DetectorAreaBinding<IVisitor> _binding;

        public Owner() => _binding = new(v => Calls.Add("+" + v.SceneObject.Name), v => Calls.Add("-" + v.SceneObject.Name));

        public DetectorBase<IVisitor>? area;

        public List<string> Calls { get; } = new();

        /// <summary>
        /// The area is assigned in the AddComponent callback, which has to run before this for the
        /// binding to receive it.
        /// </summary>
        protected override void OnEnable() => _binding.Bind(area);

        protected override void OnDisable() => _binding.Unbind();
    }

    [Fact]
    public void Enter_and_exit_reach_the_owner_only_while_it_is_enabled_and_once_after_it_is_enabled_again()
    {
        using var fixture = new DetectorFixture();
        fixture.AddVisitor("A");
        var owner = new SceneObject("Owner").AddComponent<Owner>(o => o.area = fixture.Detector);

        fixture.Run("in:A out:A");
        Assert.Equal(new[] { "+A", "-A" }, owner.Calls);

        owner.Enabled = false;
        fixture.Run("in:A out:A");
        Assert.Equal(new[] { "+A", "-A" }, owner.Calls);

        owner.Enabled = true;
        // Turning the owner off and on once more would leave a second subscription if Unbind
        // missed one, and the next entry would then be recorded twice.
        owner.Enabled = false;
        owner.Enabled = true;
        fixture.Run("in:A");
        Assert.Equal(new[] { "+A", "-A", "+A" }, owner.Calls);

        EngineObject.Destroy(owner.SceneObject);
        fixture.Step();
        // A is still inside when the owner is destroyed, so this exit would be recorded if the
        // binding outlived it.
        fixture.Run("out:A");
        Assert.Equal(new[] { "+A", "-A", "+A" }, owner.Calls);
    }

    [Fact]
    public void Binding_again_moves_to_the_new_area_and_a_missing_area_binds_nothing()
    {
        using var fixture = new DetectorFixture();
        fixture.AddVisitor("A");
        var calls = new List<string>();
        var binding = new DetectorAreaBinding<IVisitor>(_ => calls.Add("+"), _ => calls.Add("-"));
        var other = new SceneObject("Other").AddComponent<VisitorArea>();

        binding.Bind(fixture.Detector);
        // Binding the same area twice must still give one call per entry.
        binding.Bind(fixture.Detector);
        fixture.Run("in:A");
        Assert.Equal(new[] { "+" }, calls);

        binding.Bind(other);
        // The binding now follows the other area, which has no detectors, so the exit from the
        // first goes unheard.
        fixture.Run("out:A");
        Assert.Equal(new[] { "+" }, calls);

        // Null drops the current area, and the Unbind after it has nothing left to release.
        binding.Bind(null);
        binding.Unbind();
        fixture.Run("in:A");
        Assert.Equal(new[] { "+" }, calls);
    }
}
