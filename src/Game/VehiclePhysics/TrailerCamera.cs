using Roadhaven.Engine.Core;
using Roadhaven.Engine.Vehicles;

// In the global namespace, as the game names no namespace for this type.
/// <summary>
/// A camera inside a trailer that joins the towing vehicle's camera switcher while coupled: appended on attach, and on
/// detach moved off first when it is the active one, then removed.
/// </summary>
public sealed class TrailerCamera : Behaviour
{
    private Trailer? _trailerModule;
    private VehicleCameraSwitcher? _truckCameraChanger;

    protected override void OnWake()
    {
        _trailerModule = GetComponentInParent<Trailer>(includeInactive: true);
        if (_trailerModule is not null)
        {
            _trailerModule.OnAttach += OnAttach;
            _trailerModule.OnDetach += OnDetach;
        }
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_trailerModule is null) return;
        _trailerModule.OnAttach -= OnAttach;
        _trailerModule.OnDetach -= OnDetach;
    }

    private void OnAttach(TrailerHitch hitch)
    {
        _truckCameraChanger = hitch.Vehicle?.GetComponentInChildren<VehicleCameraSwitcher>(includeInactive: true);
        _truckCameraChanger?.AddCamera(SceneObject);
    }

    private void OnDetach(TrailerHitch hitch)
    {
        if (_truckCameraChanger is null) return;
        if (_truckCameraChanger.CurrentCamera == SceneObject) _truckCameraChanger.NextCamera();
        _truckCameraChanger.RemoveCamera(SceneObject);
        _truckCameraChanger = null;
    }
}
