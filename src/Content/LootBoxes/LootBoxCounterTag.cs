using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.LootBoxes;

/// <summary>The pill that shows how many loot boxes were found, as "LOOT BOXES 7/30", on the menu and in the game.</summary>
public static class LootBoxCounterTag
{
    public const float Width = 330f;
    public const float Height = 64f;

    /// <summary>Adds the pill to <paramref name="parent"/> with its top left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Add(RectTransform parent, float x, float y, Color background, Color text)
    {
        var tag = Place(parent, "Loot Box Counter", x, y, Width, Height);
        Box(tag, background, Height / 2f, 2f);
        LocalizedText(Place(tag, "Caption", 22f, 0f, 200f, Height), LootBoxTexts.Of("loot_boxes"), 24f, text);
        var count = Text(Place(tag, "Count", 200f, 0f, Width - 222f, Height), string.Empty, 34f, text, TextAlignment.MiddleRight, FontStyle.Bold);
        LootBoxContent.Counter(count);
    }
}
