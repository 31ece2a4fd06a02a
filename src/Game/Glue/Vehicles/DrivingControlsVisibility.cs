using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>Hides the on-screen pedal and steering pads while nobody drives: on foot they only cover the view.</summary>
public sealed class DrivingControlsVisibility : Behaviour
{
    private CanvasGroup _group = null!;

    protected override void OnWake() => _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void OnFrame()
    {
        var driving = DrivableVehicleManager.Instance?.CurrentVehicle is { IsDriving: true };
        if (_group.Alpha == (driving ? 1f : 0f)) return;
        _group.Alpha = driving ? 1f : 0f;
        _group.Interactable = driving;
        _group.BlocksRaycasts = driving;
    }
}
