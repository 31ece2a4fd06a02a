using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.Content;

/// <summary>Where the menu banner lies over the window, and the check that no control is under it.</summary>
internal static class BannerClearance
{
    /// <summary>Fails when an active button reaches into the menu banner's strip.</summary>
    public static void AssertNoButtonUnderIt()
    {
        // The banner's 320 × 50 strip, scaled by the window's height over 480, centred on the bottom edge.
        var scale = Screen.Height / 480f;
        var (width, height) = (320f * scale, 50f * scale);
        var left = (Screen.Width - width) / 2f;
        var buttons = EngineObject.FindAll<Button>().Where(b => b.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var corners = button.RectTransform.GetWorldCorners();
            var (minX, maxX) = (corners.Min(c => c.X), corners.Max(c => c.X));
            var minY = corners.Min(c => c.Y);
            var under = minY < height && maxX > left && minX < left + width;
            Assert.False(under, $"{button.Name} reaches into the banner's strip (bottom {minY:0} px)");
        }
    }
}
