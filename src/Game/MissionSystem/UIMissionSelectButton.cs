using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.MissionSystem;

/// <summary>Selects its mission when the button on its object is clicked.</summary>
public sealed class UIMissionSelectButton : Behaviour
{
    public Mission mission = null!;

    protected override void OnWake() => GetComponent<Button>()?.OnClick.AddListener(() => MissionSelectManager.Select(mission));
}
