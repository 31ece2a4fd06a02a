/*
 * Adds the level tag to the main menu: a localised level line above a thin progress bar, both fed
 * from PlayerExperience.Data. The tag object carries the two experience components, and progress
 * reaches the fill image through a listener on OnUpdateProgress.
 */
using Orvanta.ExperienceSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Missions;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Flow;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Screens;

/// <summary>The level part of the main menu's name tag: the player's level and the way to the next, below the coins.</summary>
public static class PlayerLevelTag
{
    public static void Add(RectTransform content)
    {
        var tag = Place(content, "Level Tag", 1920f - UIStyle.Margin - 330f, 260f, 330f, 96f);
        Box(tag, UIPalette.Panel, UIStyle.ControlRadius, 2f);
        // The label and ExperienceLevelText share this one text object, so the component works on
        // the very text the label shows; a second lookup would separate them.
        var text = MissionTexts.Of("player_level");
        LocalizedText(Place(tag, "Level", 20f, 8f, 290f, 48f), text, UIStyle.Heading, UIPalette.Accent).FontStyle = FontStyle.Bold;
        tag.SceneObject.AddComponent<ExperienceLevelText>(l =>
        {
            l.experienceData = PlayerExperience.Data;
            l.levelText = text;
        });

        var track = Place(tag, "Progress Track", 20f, 64f, 290f, 14f);
        Box(track, UIPalette.Track, 6f);
        var fill = Fill(track, "Fill", 2f);
        fill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = UIPalette.Accent;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
        });
        // The bar sits on the filled image and must exist before the listener below can refer to
        // its SetValueNow.
        var bar = fill.SceneObject.AddComponent<ImageProgressBar>();
        tag.SceneObject.AddComponent<ExperienceProgressComponent>(p =>
        {
            p.experienceData = PlayerExperience.Data;
            p.OnUpdateProgress.AddListener(bar.SetValueNow);
        });
    }
}
