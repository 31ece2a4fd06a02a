/*
 * Describes the race screens in code and puts one factory per screen type into UIScreenCatalog.
 * Start, Win, Lose and Hud are generic builders: they lay out a screen and assign the labels and
 * buttons they create to its fields, which is how the screen gets hold of them. Head-up panels
 * differ by race, so Hud takes a callback that places its rows through HudRows. Captions come from
 * MissionTexts by key, while labels for live values start empty. Positions suit a layout 1920
 * wide, with y growing downwards.
 */
using Orvanta.MissionSystem;
using Orvanta.VexaGUI;
using Roadhaven.Content.Character;
using Roadhaven.Content.Screens;
using Roadhaven.Content.UI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Missions;
using static Roadhaven.Content.UI.UIKit;

namespace Roadhaven.Content.Missions;

/// <summary>
/// The screens of the four race kinds: a start panel over the start line, a head-up panel in the top left corner
/// while racing, and the win and lose panels with their buttons.
/// </summary>
public static class RaceScreenTemplates
{
    private const float PanelWidth = 760f;

    /// <summary>
    /// Registers lambdas, so a template is built when its factory is called, not here. The town
    /// titles given to the start screens are only first values, which the SelectedMissionTitle
    /// added in Start can replace.
    /// </summary>
    public static void Register()
    {
        UIScreenCatalog.Add<CircuitRaceStartScreen>(() => Start<CircuitRaceStartScreen>("town_circuit_title"));
        UIScreenCatalog.Add<SprintRaceStartScreen>(() => Start<SprintRaceStartScreen>("town_sprint_title"));
        UIScreenCatalog.Add<TimeTrialRaceStartScreen>(() => Start<TimeTrialRaceStartScreen>("town_time_trial_title"));
        UIScreenCatalog.Add<EliminationRaceStartScreen>(() => Start<EliminationRaceStartScreen>("town_elimination_title"));
        UIScreenCatalog.Add<CircuitRaceWinScreen>(() => Win<CircuitRaceWinScreen>(timed: true));
        UIScreenCatalog.Add<SprintRaceWinScreen>(() => Win<SprintRaceWinScreen>(timed: true));
        // A time trial has no place and no race time to show, so its panels leave those rows out rather than show them empty.
        UIScreenCatalog.Add<TimeTrialRaceWinScreen>(() => Win<TimeTrialRaceWinScreen>(timed: false));
        UIScreenCatalog.Add<EliminationRaceWinScreen>(() => Win<EliminationRaceWinScreen>(timed: true));
        UIScreenCatalog.Add<CircuitRaceLoseScreen>(() => Lose<CircuitRaceLoseScreen>(timed: true));
        UIScreenCatalog.Add<SprintRaceLoseScreen>(() => Lose<SprintRaceLoseScreen>(timed: true));
        UIScreenCatalog.Add<TimeTrialRaceLoseScreen>(() => Lose<TimeTrialRaceLoseScreen>(timed: false));
        UIScreenCatalog.Add<EliminationRaceLoseScreen>(() => Lose<EliminationRaceLoseScreen>(timed: true));
        // The row count sizes the panel, so it must be one more than the highest row index used:
        // four rows give 30 + 4 * 70 = 310. A row of the form "x / y" needs two calls, Value for
        // the left number and Second for the slash and the right one.
        UIScreenCatalog.Add<CircuitRaceScreen>(() => Hud<CircuitRaceScreen>(4, (s, rows) =>
        {
            (s.lapText, s.lapCountText) = (rows.Value(0, "lap"), rows.Second(0));
            s.racePositionText = rows.Value(1, "position");
            s.racerCountText = rows.Second(1);
            s.timerText = rows.Value(2, "time");
            s.raceProgressText = rows.Value(3, "progress");
            (s.checkpointSkippedInfo, s.wrongWayInfo) = rows.Warnings();
        }));
        UIScreenCatalog.Add<SprintRaceScreen>(() => Hud<SprintRaceScreen>(4, (s, rows) =>
        {
            s.racePositionText = rows.Value(0, "position");
            s.racerCountText = rows.Second(0);
            s.passedCheckpointText = rows.Value(1, "checkpoints");
            s.totalCheckpointText = rows.Second(1);
            s.elapsedTimeText = rows.Value(2, "time");
            s.progressPercentText = rows.Value(3, "progress");
            (s.checkpointSkippedInfo, s.wrongWayInfo) = rows.Warnings();
        }));
        UIScreenCatalog.Add<TimeTrialRaceScreen>(() => Hud<TimeTrialRaceScreen>(3, (s, rows) =>
        {
            s.remainingTimeText = rows.Value(0, "time_left");
            s.passedCheckpointText = rows.Value(1, "checkpoints");
            s.totalCheckpointText = rows.Second(1);
            s.progressPercentText = rows.Value(2, "progress");
            (s.checkpointSkippedInfo, s.wrongWayInfo) = rows.Warnings();
        }));
        // Warnings is not called here: RaceScene gives an elimination race neither checkpoints nor
        // a path, so there is none to skip and no wrong way.
        UIScreenCatalog.Add<EliminationRaceScreen>(() => Hud<EliminationRaceScreen>(3, (s, rows) =>
        {
            s.racePositionText = rows.Value(0, "position");
            s.racerCountText = rows.Second(0);
            s.distanceText = rows.Value(1, "distance");
            s.timerText = rows.Value(2, "time");
        }));
    }

    /// <summary>A button whose caption follows the player's language.</summary>
    public static Button LocalButton(RectTransform parent, string key, ButtonStyle style, float x, float y, float width, float height = 96f)
    {
        // The key names the button's object as well as its text. The caption starts empty and is
        // written by the event below, so the button must have a Label among its children.
        var button = Button(parent, key, string.Empty, style, x, y, width, height);
        var caption = button.GetComponentInChildren<Label>()!;
        caption.SceneObject.AddComponent<LocalizeStringEvent>(e =>
        {
            e.StringReference = MissionTexts.Of(key);
            e.OnUpdateString = text => caption.Text = text;
        });
        return button;
    }

    private static ObjectTemplate Start<T>(string titleKey) where T : RaceStartScreen, new() => UIKit.Screen<T>(typeof(T).Name, (screen, content) =>
    {
        var panel = Panel(content, 700f, 330f);
        var title = Place(panel, "Title", 40f, 30f, PanelWidth - 80f, 70f);
        LocalizedText(title, MissionTexts.Of(titleKey), UIStyle.Title, UIPalette.Text, TextAlignment.MiddleCenter);
        // One screen serves every race of its kind: the title is the chosen race's.
        title.SceneObject.AddComponent<SelectedMissionTitle>(t =>
        {
            // Takes the LocalizeStringEvent from the title's object, so the LocalizedText call
            // above has to come first.
            t.text = title.SceneObject.GetComponent<LocalizeStringEvent>()!;
            // Single throws when the mission is missing from MissionsContent.Listed or stands in
            // it twice, so a race must be listed exactly once to be chosen here.
            t.titleOf = mission => MissionTexts.Of(MissionsContent.Listed.Single(r => r.Mission == mission).TitleKey);
        });
        // Ready and Completed cover the same area of the panel and go to SelectedMissionStateBox
        // as its two states; shown together, their texts and buttons would lie over each other.
        var ready = Place(panel, "Ready", 0f, 0f, PanelWidth, 330f);
        LocalizedText(Place(ready, "Hint", 40f, 110f, PanelWidth - 80f, 60f), MissionTexts.Of("start_hint"), UIStyle.Body, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        screen.startButton = LocalButton(ready, "start", ButtonStyle.Primary, 180f, 200f, PanelWidth - 360f);
        // A won race never starts again, so it says so and offers the way out instead of a start button that does nothing.
        var done = Place(panel, "Completed", 0f, 0f, PanelWidth, 330f);
        LocalizedText(Place(done, "Note", 40f, 110f, PanelWidth - 80f, 60f), MissionTexts.Of("completed_note"), UIStyle.Body, UIPalette.On, TextAlignment.MiddleCenter);
        LocalButton(done, "next", ButtonStyle.Primary, 180f, 200f, PanelWidth - 360f).SceneObject.AddComponent<UIMissionExitButton>();
        panel.SceneObject.AddComponent<SelectedMissionStateBox>(b =>
        {
            b.completedState = done.SceneObject;
            b.notCompletedState = ready.SceneObject;
        });
    });

    private static ObjectTemplate Win<T>(bool timed) where T : RaceWinScreen, new() => UIKit.Screen<T>(typeof(T).Name, (screen, content) =>
    {
        // The rows below the time move up into its place when there is none.
        var shift = timed ? 0f : 80f;
        // Without a time the panel shrinks from 600 to 520, and the rewards caption moves from 200
        // to 120, where the time would have stood. timeText then stays unassigned, so a screen
        // built with timed false has to do without it.
        var panel = Panel(content, 240f, 600f - shift);
        LocalizedText(Place(panel, "Title", 40f, 30f, PanelWidth - 80f, 80f), MissionTexts.Of("win_title"), UIStyle.Title, UIPalette.Accent, TextAlignment.MiddleCenter);
        if (timed) screen.timeText = Text(Place(panel, "Time", 40f, 120f, PanelWidth - 80f, 60f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter);
        LocalizedText(Place(panel, "Rewards Caption", 40f, 200f - shift, PanelWidth - 80f, 44f), MissionTexts.Of("rewards"), UIStyle.Caption, UIPalette.TextMuted, TextAlignment.MiddleCenter);
        var list = Place(panel, "Rewards", 40f, 250f - shift, PanelWidth - 80f, 110f);
        screen.rewardList = list.SceneObject.AddComponent<MissionRewardList>(l =>
        {
            l.itemTemplate = RewardEntry();
            l.content = list.Transform;
        });
        screen.restartButton = LocalButton(panel, "try_again", ButtonStyle.Secondary, 40f, 440f - shift, (PanelWidth - 100f) / 2f);
        // Two buttons share the width: each is (760 - 100) / 2 = 330 wide, one from 40 to 370 and
        // one from 390 to 720, which leaves 40 at the edges and 20 between them.
        screen.exitButton = LocalButton(panel, "next", ButtonStyle.Primary, 60f + (PanelWidth - 100f) / 2f, 440f - shift, (PanelWidth - 100f) / 2f);
    });

    private static ObjectTemplate Lose<T>(bool timed) where T : RaceLoseScreen, new() => UIKit.Screen<T>(typeof(T).Name, (screen, content) =>
    {
        // Without the place and the time the buttons stand right under the title.
        var shift = timed ? 0f : 210f;
        // Untimed, the panel shrinks from 520 to 310 and the buttons move from 360 to 150, below
        // the title that ends at 110. The position and time labels are then both left unassigned.
        var panel = Panel(content, 240f, 520f - shift);
        LocalizedText(Place(panel, "Title", 40f, 30f, PanelWidth - 80f, 80f), MissionTexts.Of("lose_title"), UIStyle.Title, UIPalette.Text, TextAlignment.MiddleCenter);
        if (timed)
        {
            screen.positionText = Text(Place(panel, "Position", 40f, 130f, PanelWidth - 80f, 80f), string.Empty, 72f, UIPalette.Accent, TextAlignment.MiddleCenter, FontStyle.Bold);
            screen.timeText = Text(Place(panel, "Time", 40f, 220f, PanelWidth - 80f, 60f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter);
        }
        screen.tryAgainButton = LocalButton(panel, "try_again", ButtonStyle.Primary, 40f, 360f - shift, (PanelWidth - 100f) / 2f);
        screen.nextButton = LocalButton(panel, "next", ButtonStyle.Secondary, 60f + (PanelWidth - 100f) / 2f, 360f - shift, (PanelWidth - 100f) / 2f);
    });

    /// <summary>One reward: the coin amount beside the currency's icon.</summary>
    private static ObjectTemplate RewardEntry() => new("Reward Entry", root =>
    {
        // The RectTransform comes first because Place needs it as the parent of the icon and the
        // amount. The entry is 680 wide, the same as the reward list on the win panel.
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(PanelWidth - 80f, 100f);
        var icon = Place(rect, "Icon", 200f, 10f, 80f, 80f).SceneObject.AddComponent<Image>();
        var amount = Text(Place(rect, "Amount", 300f, 10f, 300f, 80f), string.Empty, UIStyle.Title, UIPalette.Text, TextAlignment.MiddleLeft, FontStyle.Bold);
        root.AddComponent<LabeledImage>(l =>
        {
            l.image = icon;
            l.label = amount;
        });
    });

    private static RectTransform Panel(RectTransform content, float y, float height)
    {
        // Centres the panel across the layout: (1920 - 760) / 2 leaves 580 on either side.
        var panel = Place(content, "Panel", (1920f - PanelWidth) / 2f, y, PanelWidth, height);
        Box(panel, UIPalette.Panel.WithAlpha(0.94f), UIStyle.PanelRadius, 2f);
        return panel;
    }

    private static ObjectTemplate Hud<T>(int rowCount, Action<T, HudRows> wire) where T : UIScreen, new() => UIKit.Screen<T>(typeof(T).Name, (screen, content) =>
    {
        // Below the minimap and the stats panel in the same corner, which it would otherwise cover.
        var panel = Place(content, "Race Panel", UIStyle.Margin * 0.5f, PlayerStatsHud.PanelBottom + 16f, 520f, 30f + rowCount * 70f);
        Box(panel, UIPalette.Panel.WithAlpha(0.8f), UIStyle.PanelRadius, 2f);
        // HudRows gets both parents: rows go into the panel, while the warning banners, 700 wide
        // against the panel's 520, go straight onto the screen's content.
        wire(screen, new HudRows(panel, content));
    });

    /// <summary>The rows of a head-up panel: a caption, a value, and for "x / y" rows a second value.</summary>
    private sealed class HudRows(RectTransform panel, RectTransform content)
    {
        private readonly Dictionary<int, Label> _seconds = new();

        /// <summary>
        /// Row 0 starts at 20 and each further row 70 lower. The caption runs from 24 to 244 and
        /// the value from 250 to 380, aligned right so that it ends against the slash Second puts
        /// there.
        /// </summary>
        public Label Value(int row, string captionKey)
        {
            var y = 20f + row * 70f;
            // Longer translations ("KONTROL NOKTALARI") shrink to the caption's width instead of running into the value.
            LocalizedText(Place(panel, captionKey, 24f, y, 220f, 60f), MissionTexts.Of(captionKey), UIStyle.Caption, UIPalette.TextMuted).AutoShrink = true;
            return Text(Place(panel, captionKey + " Value", 250f, y, 130f, 60f), string.Empty, UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleRight, FontStyle.Bold);
        }

        /// <summary>
        /// Completes a row begun by Value, with the slash from 380 to 410 and the second number
        /// from 410 to 500. The y formula must match the one in Value, or the two halves of the row
        /// drift apart.
        /// </summary>
        public Label Second(int row)
        {
            var y = 20f + row * 70f;
            Text(Place(panel, "Of " + row, 380f, y, 30f, 60f), "/", UIStyle.Heading, UIPalette.TextMuted, TextAlignment.MiddleCenter);
            return _seconds[row] = Text(Place(panel, "Second " + row, 410f, y, 90f, 60f), string.Empty, UIStyle.Heading, UIPalette.TextMuted, TextAlignment.MiddleLeft);
        }

        public (SceneObject Skipped, SceneObject WrongWay) Warnings() => (Warning("checkpoint_skipped"), Warning("wrong_way"));

        private SceneObject Warning(string key)
        {
            // Both warnings use this same place, centred near the top: (1920 - 700) / 2 = 610 from
            // the left.
            var banner = Place(content, key, (1920f - 700f) / 2f, 160f, 700f, 90f);
            Box(banner, UIPalette.Danger.WithAlpha(0.9f), UIStyle.PanelRadius);
            LocalizedText(Fill(banner, "Text"), MissionTexts.Of(key), UIStyle.Heading, UIPalette.Text, TextAlignment.MiddleCenter);
            // A banner starts hidden; the object is returned so that the screen can show it when
            // the warning applies.
            banner.SceneObject.SetActive(false);
            return banner.SceneObject;
        }
    }
}
