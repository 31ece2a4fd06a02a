using Roadhaven.Engine;

/// <summary>
/// A camera inside a trailer that joins the towing vehicle's camera switcher while coupled: appended on attach, and on
/// detach moved off first when it is the active one, then removed.
/// </summary>
public sealed class TrailerCamera : Behaviour
{
    private Trailer? trailerModule;
    private VehicleCameraSwitcher? truckCameraChanger;

    protected override void OnWake()
    {
        trailerModule = GetComponentInParent<Trailer>(includeInactive: true);
        if (trailerModule is not null)
        {
            trailerModule.OnAttach += OnAttach;
            trailerModule.OnDetach += OnDetach;
        }
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (trailerModule is null) return;
        trailerModule.OnAttach -= OnAttach;
        trailerModule.OnDetach -= OnDetach;
    }

    private void OnAttach(TrailerHitch hitch)
    {
        truckCameraChanger = hitch.Vehicle?.GetComponentInChildren<VehicleCameraSwitcher>(includeInactive: true);
        truckCameraChanger?.AddCamera(SceneObject);
    }

    private void OnDetach(TrailerHitch hitch)
    {
        if (truckCameraChanger is null) return;
        if (truckCameraChanger.CurrentCamera == SceneObject) truckCameraChanger.NextCamera();
        truckCameraChanger.RemoveCamera(SceneObject);
        truckCameraChanger = null;
    }
}
