/*
 * Checks the static spatial queries of the physics world: rays, sphere sweeps, overlaps and
 * closest points. All tests but the static mesh one call Lane, which builds a row of three
 * colliders along +Z, steps the host once and hands it over. The test then queries from or near
 * the origin and compares names and distances that follow from the geometry of that row. Moving or
 * resizing anything in Lane therefore changes the expected numbers throughout the class.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using static Roadhaven.Engine.Tests.Physics.PhysicsFixtures;
using P = Roadhaven.Engine.Physics.PhysicsWorld;

namespace Roadhaven.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +Z: a trigger at z 3, a solid box on layer 5 at z 6, a solid box on layer 0 at z 9.</summary>
    private static TestHost Lane()
    {
        var host = StepHost();
        // The size is a full edge length, so the near face is at z 2 and the far face at z 4. The
        // gate is given no layer of its own and is found under the mask 1 << 0.
        Trigger("Gate", new Vector3(0f, 0f, 3f), new Vector3(2f));
        Box("Layer5", new Vector3(0f, 0f, 6f), dynamic: false).Layer = 5;
        Box("Layer0", new Vector3(0f, 0f, 9f), dynamic: false);
        host.Step();
        // The caller owns the running host and must dispose it, which the tests do with using.
        return host;
    }

    /// <summary>
    /// Distances are to the near faces: 3 - 1 = 2 for the gate, 6 - 0.5 = 5.5 and 9 - 0.5 = 8.5 for
    /// the boxes. UseDefault gives the same answer as Include here. The mask 1 &lt;&lt; 7 matches
    /// no collider in the lane, so nothing is hit even with triggers included.
    /// </summary>
    [Theory]
    [InlineData(P.AllLayers, TriggerQuery.Include, "Gate", 2f)]
    [InlineData(P.AllLayers, TriggerQuery.Ignore, "Layer5", 5.5f)]
    [InlineData(P.AllLayers, TriggerQuery.UseDefault, "Gate", 2f)]
    [InlineData(1 << 0, TriggerQuery.Ignore, "Layer0", 8.5f)]
    [InlineData(1 << 0, TriggerQuery.Include, "Gate", 2f)]
    [InlineData(1 << 7, TriggerQuery.Include, null, 0f)]
    public void Raycast_honours_mask_and_trigger_rule(int mask, TriggerQuery triggers, string? expected, float distance)
    {
        using var host = Lane();

        var found = P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f, mask, triggers);

        Assert.Equal(expected is not null, found);
        // On a miss there is no collider to read from the hit, so the null row ends here.
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.Z, 2);
    }

    [Fact]
    public void Raycast_stops_at_its_reach_and_the_default_trigger_rule_can_be_switched_off()
    {
        using var host = Lane();
        // The nearest face is at z 2, just past a reach of 1.9.
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 1.9f));

        // No trigger rule is passed to the next ray, so this switch decides: the gate is skipped
        // and the first solid box is hit.
        P.QueriesHitTriggers = false;
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("Layer5", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_and_SphereCastAll_list_every_collider_nearest_first_and_the_non_allocating_sweep_the_nearest()
    {
        using var host = Lane();
        // One slot for two solid boxes in the path: the sweep has to keep the nearer one and
        // report 1, not 2.
        var nearest = new RaycastHit[1];

        var rays = P.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f);
        var spheres = P.SphereCastAll(new Vector3(0f, 0.6f, 0f), 0.5f, Vector3.UnitZ, 50f, triggers: TriggerQuery.Ignore);
        var count = P.SphereCastNonAlloc(new Vector3(0f, 0.6f, 0f), 0.5f, Vector3.UnitZ, nearest, 50f, triggers: TriggerQuery.Ignore);

        Assert.Equal(new[] { "Gate", "Layer5", "Layer0" }, rays.Select(h => h.Collider.Name));
        Assert.Equal(new[] { "Layer5", "Layer0" }, spheres.Select(h => h.Collider.Name));
        // The sphere's centre passes 0.1 above the box's top edge, so it touches that edge at 5.5
        // - sqrt(0.25 - 0.01), about 5.01.
        Assert.Equal(5f, spheres[0].Distance, 1);
        Assert.Equal(1, count);
        Assert.Equal(spheres[0], nearest[0]);
    }

    [Fact]
    public void SphereCast_finds_what_a_thin_ray_would_pass()
    {
        using var host = Lane();
        var beside = new Vector3(1f, 0f, 0f);

        // The boxes end at x 0.5, so a ray at x 1 misses them, while a sphere of radius 0.8
        // reaches in to x 0.2.
        Assert.False(P.Raycast(beside, Vector3.UnitZ, 50f, triggers: TriggerQuery.Ignore));
        Assert.True(P.SphereCast(beside, 0.8f, Vector3.UnitZ, out var hit, 50f, triggers: TriggerQuery.Ignore));
        Assert.Equal("Layer5", hit.Collider.Name);
    }

    [Fact]
    public void Overlap_queries_find_each_collider_once_and_the_non_allocating_form_fills_the_callers_array()
    {
        using var host = Lane();
        var results = new Collider[1];

        // The sphere covers z 3.3 to 5.7, which cuts the gate's far end and the near end of
        // Layer5.
        var sphere = P.OverlapSphere(new Vector3(0f, 0f, 4.5f), 1.2f);
        var count = P.OverlapSphereNonAlloc(new Vector3(0f, 0f, 4.5f), 1.2f, results, triggers: TriggerQuery.Ignore);
        // The vector holds half extents: the box runs from z 5.5 to 9.5 and meets both solid
        // boxes. Turned by 90 degrees, its long side lies along X and it covers only z 7 to 8,
        // inside the gap between them.
        var box = P.OverlapBox(new Vector3(0f, 0f, 7.5f), new Vector3(0.5f, 0.5f, 2f), Quaternion.Identity);
        var turned = P.OverlapBox(new Vector3(0f, 0f, 7.5f), new Vector3(0.5f, 0.5f, 2f), Rotations.FromEuler(0f, 90f, 0f));

        // The names are sorted first, so the test does not depend on the order in which overlaps
        // are listed.
        Assert.Equal(new[] { "Gate", "Layer5" }, sphere.Select(c => c.Name).Order());
        Assert.Equal(1, count);
        Assert.Equal("Layer5", results[0].Name);
        Assert.Equal(new[] { "Layer0", "Layer5" }, box.Select(c => c.Name).Order());
        Assert.Empty(turned);
        Assert.True(P.CheckSphere(new Vector3(0f, 0f, 6f), 0.1f));
        Assert.False(P.CheckSphere(new Vector3(0f, 3f, 6f), 0.1f));
    }

    [Fact]
    public void ClosestPoint_is_on_the_surface_or_the_point_itself_inside()
    {
        using var host = Lane();
        var box = SceneObject.Find("Layer5")!.GetComponent<BoxCollider>()!;

        var outside = box.ClosestPoint(new Vector3(0f, 3f, 6f));
        var inside = box.ClosestPoint(new Vector3(0.1f, 0.1f, 6f));

        Assert.Equal(0.5f, outside.Y, 2);
        Assert.Equal(6f, outside.Z, 2);
        // A point inside comes back unchanged, so this comparison needs no tolerance.
        Assert.Equal(new Vector3(0.1f, 0.1f, 6f), inside);
    }

    [Fact]
    public void Raycasts_hit_a_static_mesh()
    {
        using var host = StepHost();
        var ground = new SceneObject("Road");
        // Two triangles make a square of 10 by 10 at y 0, wound so that the cross product of their
        // edges points up, towards the ray that comes from above.
        ground.AddComponent<MeshCollider>().SetTriangles(
            new[] { new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f) },
            new[] { 0, 2, 1, 0, 3, 2 });
        host.Step();

        Assert.True(P.Raycast(new Vector3(1f, 3f, 2f), -Vector3.UnitY, out var hit));
        Assert.Equal("Road", hit.Collider.Name);
        Assert.Equal(3f, hit.Distance, 3);
        // Indices 1 and 2 point past the single vertex, and the mesh is refused when it is set.
        Assert.Throws<ArgumentException>(() => ground.GetComponent<MeshCollider>()!.SetTriangles(new[] { Vector3.Zero }, new[] { 0, 1, 2 }));
    }

    [Fact]
    public void Queries_with_unusable_input_find_nothing()
    {
        using var host = Lane();
        var nan = new Vector3(float.NaN, 0f, 0f);

        Assert.False(P.Raycast(nan, Vector3.UnitZ, 50f));
        Assert.False(P.Raycast(Vector3.Zero, Vector3.Zero, 50f));
        Assert.Empty(P.RaycastAll(Vector3.Zero, nan));
        Assert.False(P.SphereCast(Vector3.Zero, float.NaN, Vector3.UnitZ, out _));
        // An infinite box would cover the whole lane, yet the answer is an empty list, like the
        // false returned for NaN.
        Assert.Empty(P.OverlapBox(Vector3.Zero, new Vector3(float.PositiveInfinity), Quaternion.Identity));
        Assert.False(P.CheckSphere(Vector3.Zero, float.NaN));
    }
}
