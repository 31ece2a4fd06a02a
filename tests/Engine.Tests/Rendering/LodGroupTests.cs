/*
 * Checks how LodGroup picks a level from the share of the screen's height it fills, and how that
 * choice enables and disables the renderers listed in its levels. The tests build the same
 * two-level car with CarWithLevels, place a camera with the Camera helper and step the host, after
 * which CurrentLod and the Enabled flags are read. The last test covers the computed bounds and
 * the refusal of bad thresholds.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class LodGroupTests
{
    // A 4 m group seen by a 60° camera fills 4 / (2 d tan 30°) of the screen's height: 0.35 at 10 m, 0.058 at 60 m, 0.0115 at 300 m.
    [Theory]
    [InlineData(10f, 0, true, true)]
    [InlineData(60f, 1, false, true)]
    [InlineData(300f, -1, false, false)]
    public void The_level_follows_the_groups_height_on_the_screen(float distance, int level, bool detailShown, bool bodyShown)
    {
        using var host = new TestHost();
        var (group, body, detail) = CarWithLevels();
        // The camera stands at the height of the group's reference point, 0.75, so the distance
        // between them is exactly the one given.
        Camera(new Vector3(0f, 0.75f, -distance));

        host.Step();

        Assert.Equal(level, group.CurrentLod);
        Assert.Equal(detailShown, detail.Enabled);
        Assert.Equal(bodyShown, body.Enabled);
        // The type's full name is needed here, because the plain name Camera means this class's
        // helper method in an expression.
        Assert.Equal(4f / (2f * distance * MathF.Tan(MathF.PI / 6f)), group.ScreenRelativeHeight(Roadhaven.Engine.Rendering.Camera.Main!), 3);
    }

    [Fact]
    public void Moving_away_and_back_switches_down_and_up_again()
    {
        using var host = new TestHost();
        var (group, body, detail) = CarWithLevels();
        var camera = Camera(new Vector3(0f, 0f, -10f));
        host.Step();
        Assert.Equal(0, group.CurrentLod);

        camera.Transform.Position = new Vector3(0f, 0f, -60f);
        host.Step();
        Assert.Equal(1, group.CurrentLod);
        Assert.False(detail.Enabled);

        // At 8 m the group fills about 0.43 of the height, well over the 0.1 of level 0, so the
        // detail part must be enabled again.
        camera.Transform.Position = new Vector3(0f, 0f, -8f);
        host.Step();
        Assert.Equal(0, group.CurrentLod);
        Assert.True(detail.Enabled);
        Assert.True(body.Enabled);
    }

    [Fact]
    public void Bounds_come_from_the_renderers_and_levels_must_fall()
    {
        using var host = new TestHost();
        var (group, body, _) = CarWithLevels();
        // The mirror lies wholly inside the body's box, so the bounds are the body's alone: 4 is
        // its longest side and (0, 0.75, 0) its centre.
        Assert.Equal(4f, group.Size, 3);
        Assert.Equal(new Vector3(0f, 0.75f, 0f), group.LocalReferencePoint);

        // The first list rises from 0.02 to 0.05, and the second asks for more than the whole
        // screen height. Both are refused and the two earlier levels stay.
        Assert.Throws<ArgumentException>(() => group.SetLods([new LodLevel(0.02f, [body]), new LodLevel(0.05f, [body])]));
        Assert.Throws<ArgumentOutOfRangeException>(() => group.SetLods([new LodLevel(1.5f, [body])]));
        Assert.Equal(2, group.LodCount);
    }

    /// <summary>A car 4 m long: its body in both levels, a detail part in level 0 only.</summary>
    private static (LodGroup Group, MeshRenderer Body, MeshRenderer Detail) CarWithLevels()
    {
        var car = new SceneObject("Car");
        var body = Part(car, "Body", new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 1.5f, 4f));
        var detail = Part(car, "Mirror", new Vector3(0.5f, 1f, 1f), new Vector3(0.2f, 0.2f, 0.2f));
        var group = car.AddComponent<LodGroup>();
        // Level 0 holds from 0.1 of the screen height and level 1 from 0.02. Below that the level
        // is -1 and both parts are hidden. The body is listed in both levels, so it stays enabled
        // when level 1 takes over.
        group.SetLods([new LodLevel(0.1f, [body, detail]), new LodLevel(0.02f, [body])]);
        group.RecalculateBounds();
        return (group, body, detail);
    }

    private static MeshRenderer Part(SceneObject car, string name, Vector3 position, Vector3 scale)
    {
        var part = new SceneObject(name, car.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        return part.AddComponent<MeshRenderer>(r => r.Mesh = PrimitiveMeshes.Cube());
    }

    private static Camera Camera(Vector3 position)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = position;
        return camera.AddComponent<Camera>();
    }
}
