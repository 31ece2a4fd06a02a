using Orvanta.InGameCameraSystem;
using Orvanta.PhoneSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Game.Glue.Vehicles;

namespace Roadhaven.Game.Glue.Phone;

/// <summary>
/// Hands the camera app the walking player's photo camera each time the app starts (its object switches on just
/// before), or none while the player drives.
/// </summary>
public sealed class WalkingPlayerCamera : Behaviour
{
    public CameraApp? app;

    protected override void OnEnable()
    {
        if (app is not null) app.camera = OnFootPlayer.Walking?.GetComponentInChildren<InGameCamera>(includeInactive: true);
    }
}
