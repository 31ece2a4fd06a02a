/*
 * Checks how health changes, how damage reaches a collider, which surface particle appears and how
 * teams name their opponents. The health test replays small text scripts against one component,
 * comparing value and events after each step. The damage tests build their own type objects, since
 * a damager acts on the types it was given. Each test that needs live components opens its own
 * TestHost, while the plain settings and team objects are tested without one.
 */
using System.Numerics;
using Orvanta.DamageSystem;
using Orvanta.HealthSystem;
using Orvanta.TeamSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Combat;

public sealed class HealthAndDamageTests
{
    [Theory]
    // Each step: operation, amount, the value after it, and the event it raised (- for none).
    [InlineData(true, "dec 30 70 -; dec 80 0 zero; dec 10 0 -; inc 5 5 revive")]
    [InlineData(true, "set -20 0 zero; revive 0 100 revive; revive 0 100 -; dec 1 99 -; inc 50 100 -")]
    [InlineData(false, "set -20 -20 zero; set 150 150 revive; dec 10 140 -")]
    public void Health_clamps_and_raises_zero_and_revive_once_per_crossing(bool clamp, string script)
    {
        using var host = new TestHost();
        var health = new SceneObject("Health").AddComponent<Health>(h => h.clamp = clamp);
        var events = new List<string>();
        health.OnHealthZero += () => events.Add("zero");
        health.OnRevive += () => events.Add("revive");
        foreach (var step in script.Split("; "))
        {
            // Splits a step such as "dec 30 70 -" into operation, amount, expected value and
            // expected event. A revive step carries an amount of 0 only to keep the four fields in
            // place, as Revive takes none.
            var t = step.Split(' ');
            var amount = float.Parse(t[1], System.Globalization.CultureInfo.InvariantCulture);
            // Cleared before each operation so that the comparison below sees only the events of
            // this step, and an event left from an earlier one cannot hide a missing one.
            events.Clear();
            switch (t[0])
            {
                case "dec": health.Decrease(amount); break;
                case "inc": health.Increase(amount); break;
                case "set": health.Set(amount); break;
                default: health.Revive(); break;
            }
            Assert.Equal(float.Parse(t[2], System.Globalization.CultureInfo.InvariantCulture), health.Value);
            Assert.Equal(t[3] == "-" ? "" : t[3], string.Join(",", events));
        }
    }

    [Theory]
    [InlineData("target", true, true)]
    [InlineData("other", false, true)]
    [InlineData("none", false, false)]
    public void A_damager_shows_the_surface_particle_and_hurts_only_listed_kinds(string kind, bool hurt, bool particle)
    {
        using var host = new TestHost();
        var target = new DamageableType("Target");
        var metal = new SurfaceType("Metal");
        var spark = new ObjectTemplate("Spark", o => o.AddComponent<Roadhaven.Engine.Rendering.ParticleSystem>());
        var damager = new SceneObject("Damager").AddComponent<Damager>(d =>
        {
            d.surfaceParticles = new SurfaceParticleSettings("Particles") { surfaceParticles = [new(metal, spark)] };
            d.damageableTypes = [target];
        });
        var hit = new SceneObject("Hit").AddComponent<DamageableCollider>(c =>
        {
            // The "other" and "none" cases get a fresh type that is absent from the damager's
            // list, so no damage may be reported. "none" also drops the surface, which leaves
            // nothing to look up a particle by.
            c.type = kind == "target" ? target : new DamageableType("Other");
            c.surfaceType = kind == "none" ? null : metal;
        });
        var taken = new List<Damage>();
        hit.OnDamage += (_, d) => taken.Add(d);

        damager.Damage(hit, new Damage(new Vector3(1f, 2f, 3f), Vector3.UnitY, 12f));

        Assert.Equal(hurt ? 1 : 0, taken.Count);
        var effects = EngineObject.FindAll<Roadhaven.Engine.Rendering.ParticleSystem>();
        Assert.Equal(particle ? 1 : 0, effects.Count);
        // The particle sits 0.01 above the hit point, 2 + 0.01 = 2.01, along the Y direction given
        // with the damage.
        if (particle) Assert.Equal(new Vector3(1f, 2.01f, 3f), effects[0].Transform.Position);
    }

    [Fact]
    public void The_first_entry_for_a_surface_decides_even_without_a_particle()
    {
        var glass = new SurfaceType("Glass");
        var settings = new SurfaceParticleSettings("Particles")
        {
            surfaceParticles = [new(glass, null), new(glass, new ObjectTemplate("Shards", _ => { }))],
        };
        // The first glass entry has no particle, so the lookup fails there and does not go on to
        // the second entry, which has one. A surface without an entry gives the same false.
        Assert.False(settings.TryGetParticle(glass, out _));
        Assert.False(settings.TryGetParticle(new SurfaceType("Wood"), out _));
    }

    [Fact]
    public void Opponents_are_found_by_exact_name()
    {
        var red = new Team("Red");
        // Only blue lists red, so the relation runs one way: red does not count blue as an
        // opponent. Names are compared with case, so "red" does not match "Red".
        var blue = new Team("Blue") { OpponentTeams = [red] };
        Assert.True(blue.IsOpponentTeam("Red"));
        Assert.False(blue.IsOpponentTeam("red"));
        Assert.False(red.IsOpponentTeam(blue));
    }
}
