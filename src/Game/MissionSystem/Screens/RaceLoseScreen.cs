using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>The screen of a lost race: the place and time, "try again", which reloads the race, and "next", which leaves it.</summary>
public abstract class RaceLoseScreen : UIScreen
{
    public Label? positionText;
    public Label? timeText;
    public Button? tryAgainButton;
    public Button? nextButton;

    protected abstract MissionBehaviour? Race { get; }

    /// <summary>The player's place, for the races that show one.</summary>
    protected virtual int? LocalPosition => null;

    /// <summary>The player's race time in seconds, for the races that show one.</summary>
    protected virtual float? LocalTime => null;

    protected override void OnWake()
    {
        base.OnWake();
        tryAgainButton?.OnClick.AddListener(() => RaceScreenActions.Restart(this, Race));
        nextButton?.OnClick.AddListener(() => RaceScreenActions.Exit(this, Race));
        if (!Race.Exists()) return;
        if (positionText is not null && LocalPosition is { } position) positionText.Text = RaceTimeText.Number(position) + ".";
        if (timeText is not null && LocalTime is { } time) timeText.Text = RaceTimeText.MinutesSeconds(time);
    }
}
