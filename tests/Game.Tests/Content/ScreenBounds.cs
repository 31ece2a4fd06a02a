using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

/// <summary>Where shown interface rectangles lie on the screen, for checks that one panel leaves others uncovered.</summary>
public static class ScreenBounds
{
    /// <summary>The screen box of the one active rectangle named <paramref name="name"/>.</summary>
    public static RectBounds Of(string name) =>
        EngineObject.FindAll<RectTransform>().Single(r => r.Name == name && r.SceneObject.ActiveInHierarchy).WorldBounds;

    /// <summary>Fails unless the rectangle named <paramref name="panel"/> overlaps none of <paramref name="others"/>.</summary>
    public static void AssertUncovered(string panel, params string[] others)
    {
        var bounds = Of(panel);
        foreach (var other in others)
        {
            var overlap = bounds.Intersect(Of(other));
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the {panel} {bounds} covers the {other} {Of(other)}");
        }
    }
}
