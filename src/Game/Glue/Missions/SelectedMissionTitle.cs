using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>
/// Shows the selected mission's own title: one race screen serves every race of its kind, so the title is taken
/// from the selection each time the screen opens.
/// </summary>
public sealed class SelectedMissionTitle : Behaviour
{
    /// <summary>The label's text; set by the screen builder.</summary>
    public LocalizeStringEvent text = null!;

    /// <summary>The title of a mission; set by the screen builder.</summary>
    public Func<Mission, LocalizedString> titleOf = null!;

    protected override void OnEnable()
    {
        if (MissionSelectManager.SelectedMission is { } mission && mission.Exists()) text.StringReference = titleOf(mission);
    }
}
