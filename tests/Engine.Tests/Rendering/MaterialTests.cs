/*
 * Checks the rules by which a Material is shared, instanced and copied, and how its properties are
 * reached by name. Reading a renderer's Material makes a private copy on first access and puts it
 * in SharedMaterial as well, while reading SharedMaterial alone gives back what was assigned. The
 * Renderer helper builds a cube with a given material or none, and the later tests use Material
 * without a host.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void The_instance_material_is_copied_once_and_leaves_the_shared_one_and_other_renderers_alone()
    {
        using var host = new TestHost();
        var shared = new Material("Paint") { Color = Color.Blue };
        var first = Renderer(shared);
        var second = Renderer(shared);

        // This read makes the copy. The changes that follow must reach neither the shared material
        // nor the second renderer, which still holds the shared one.
        var own = first.Material;
        own.Color = Color.Red;
        own.SetFloat("_Dissolve", 0.5f);

        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.NotSame(shared, own);
        Assert.Equal("Paint (Instance)", own.Name);
        Assert.Equal(Color.Blue, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.False(shared.HasProperty("_Dissolve"));
    }

    [Fact]
    public void Assigning_a_shared_material_again_makes_the_next_instance_a_fresh_copy()
    {
        using var host = new TestHost();
        var shared = new Material { Color = Color.Green };
        var renderer = Renderer(shared);
        var firstInstance = renderer.Material;

        // The first read of Material replaced SharedMaterial with the instance, so this assignment
        // really changes it back. It also ends the use of the old instance: the next read copies
        // again instead of returning the earlier one.
        renderer.SharedMaterial = shared;

        Assert.NotSame(firstInstance, renderer.Material);
        Assert.NotSame(shared, renderer.Material);
    }

    [Fact]
    public void A_renderer_without_a_material_gets_a_white_instance_on_first_access()
    {
        using var host = new TestHost();
        var renderer = Renderer(null);

        // With nothing to copy, the getter still returns a material and never null, and the
        // renderer keeps it, as the next check shows.
        Assert.Equal(Color.White, renderer.Material.Color);
        Assert.Same(renderer.Material, renderer.SharedMaterial);
    }

    [Fact]
    public void Colour_and_texture_properties_answer_to_both_of_their_names()
    {
        var material = new Material();
        var texture = new Texture2D(2, 2);

        // Each value is written under one name and read under the other, so both names must lead
        // to one stored value, which the Color and MainTexture properties return too.
        material.SetColor("_BaseColor", Color.Yellow);
        material.SetTexture("_BaseMap", texture);

        Assert.Equal(Color.Yellow, material.GetColor("_Color"));
        Assert.Equal(Color.Yellow, material.Color);
        Assert.Same(texture, material.GetTexture("_MainTex"));
        Assert.Same(texture, material.MainTexture);
    }

    [Fact]
    public void Properties_by_name_keep_their_values_and_missing_ones_read_as_empty()
    {
        var material = new Material();
        material.SetFloat("_Metallic", 0.7f);
        material.SetFloat("_Smoothness", 0.9f);
        material.SetColor("_EmissionColor", Color.Red);

        Assert.Equal(0.7f, material.GetFloat("_Metallic"));
        Assert.Equal(0.9f, material.GetFloat("_Smoothness"));
        Assert.Equal(Color.Red, material.GetColor("_EmissionColor"));
        // Neither _Color nor _BaseColor was set here, so a new material has them from the start,
        // whereas _EmissionColor was set above.
        Assert.True(material.HasProperty("_Color") && material.HasProperty("_BaseColor") && material.HasProperty("_EmissionColor"));
        Assert.False(material.HasProperty("_Dissolve"));
        // Reading a missing property does not throw: a float gives 0, a colour Color.Clear and a
        // texture null. Only HasProperty tells a missing float from a stored 0.
        Assert.Equal(0f, material.GetFloat("_Dissolve"));
        Assert.Equal(Color.Clear, material.GetColor("_Tint"));
        Assert.Null(material.GetTexture("_DetailMap"));
        // An empty name is refused when writing.
        Assert.Throws<ArgumentException>(() => material.SetFloat("", 1f));
    }

    [Fact]
    public void A_copied_material_is_independent_of_its_source()
    {
        var source = new Material("Source") { Color = Color.Red };
        source.SetFloat("_Dissolve", 0.25f);

        var copy = new Material(source);
        // Changes are made on both sides after the copy, the float on the copy and the colour on
        // the source, so a store shared in either direction would show.
        copy.SetFloat("_Dissolve", 1f);
        source.Color = Color.Black;

        Assert.Equal(Color.Red, copy.Color);
        Assert.Equal(0.25f, source.GetFloat("_Dissolve"));
        Assert.Equal(1f, copy.GetFloat("_Dissolve"));
    }

    private static MeshRenderer Renderer(Material? material) =>
        new SceneObject("Shape").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube);
            r.SharedMaterial = material;
        });
}
