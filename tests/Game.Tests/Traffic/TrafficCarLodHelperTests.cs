/*
 * Checks the two detail levels that TrafficCarLodHelper builds on a car's LodGroup from its child
 * renderers. The near level takes the active parts, the far one only those with "body" in their
 * name, and both switch heights derive from the car's size.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Tests.Traffic;

public sealed class TrafficCarLodHelperTests
{
    private static MeshRenderer Part(SceneObject car, string name, Vector3 scale, bool active = true)
    {
        var part = new SceneObject(name, car.Transform);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>(r => r.Mesh = Mesh.CreatePrimitive(PrimitiveType.Cube));
        part.SetActive(active);
        return renderer;
    }

    [Fact]
    public void Setup_keeps_every_active_part_close_up_and_only_the_body_parts_far_away_sized_by_the_car()
    {
        using var host = new TestHost();
        var car = new SceneObject("Traffic Car");
        var group = car.AddComponent<LodGroup>();
        var helper = car.AddComponent<TrafficCarLodHelper>();
        var shell = Part(car, "Car BODY Shell", new Vector3(2f, 1f, 4.5f));
        var wheel = Part(car, "Wheel", new Vector3(0.6f, 0.6f, 0.6f));
        var cabin = Part(car, "cabinbody", new Vector3(1.8f, 0.8f, 2f));
        // Matches by name but is inactive, so it must appear in neither level.
        Part(car, "Body Spare", new Vector3(1f, 1f, 1f), active: false);

        helper.Setupp();

        var levels = group.GetLods();
        Assert.Equal(2, levels.Length);
        Assert.Equal([shell, wheel, cabin], levels[0].Renderers);
        Assert.Equal([shell, cabin], levels[1].Renderers);
        // The size is the longest side, the shell's 4.5. The switch heights are then 4.5 / 100 =
        // 0.045 and 4.5 / 300 = 0.015. Matching ignores case and position, hence "BODY" and
        // "cabinbody".
        Assert.Equal(4.5f, group.Size, 3);
        Assert.Equal(4.5f / 100f, levels[0].ScreenRelativeTransitionHeight, 5);
        Assert.Equal(4.5f / 300f, levels[1].ScreenRelativeTransitionHeight, 5);
        Assert.All(levels, l => Assert.Equal(0f, l.FadeTransitionWidth));
    }
}
