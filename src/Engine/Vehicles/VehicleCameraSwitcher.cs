using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Vehicles;

/// <summary>
/// Keeps exactly one of a vehicle's camera objects active: <see cref="NextCamera"/> (the vehicle's change-camera input)
/// moves through <see cref="Cameras"/> in order and wraps. Cameras may be added and removed at run time (a trailer's).
/// While the switcher is off (nobody drives, so the vehicle's cameras are off) none of its cameras stays on, also one
/// that lives elsewhere, such as a trailer's; switched on again it brings back the camera that was active.
/// </summary>
public sealed class VehicleCameraSwitcher : Behaviour
{
    private readonly List<SceneObject> _cameras = new();

    /// <summary>The camera objects in switching order.</summary>
    public IReadOnlyList<SceneObject> Cameras => _cameras;

    /// <summary>The index of the active camera, or −1 with none.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>The active camera object, or null.</summary>
    public SceneObject? CurrentCamera => CurrentIndex >= 0 && CurrentIndex < _cameras.Count ? _cameras[CurrentIndex] : null;

    /// <summary>Raised after the active camera changed, with the new one (or null).</summary>
    public event Action<SceneObject?>? CameraChanged;

    /// <summary>Appends a camera; the first one added becomes active, later ones start inactive.</summary>
    public void AddCamera(SceneObject camera)
    {
        if (_cameras.Contains(camera)) return;
        _cameras.Add(camera);
        if (CurrentIndex < 0) SetCamera(0);
        else camera.SetActive(false);
    }

    /// <summary>Removes a camera; removing the active one makes the next one active.</summary>
    public void RemoveCamera(SceneObject camera)
    {
        var index = _cameras.IndexOf(camera);
        if (index < 0) return;
        var wasCurrent = index == CurrentIndex;
        _cameras.RemoveAt(index);
        if (index < CurrentIndex) CurrentIndex--;
        if (!wasCurrent) return;
        CurrentIndex = -1;
        if (_cameras.Count > 0) SetCamera(index % _cameras.Count);
        else CameraChanged?.Invoke(null);
    }

    /// <summary>Activates the camera at <paramref name="index"/> (wrapped into range) and deactivates the others.</summary>
    public void SetCamera(int index)
    {
        if (_cameras.Count == 0) return;
        index = ((index % _cameras.Count) + _cameras.Count) % _cameras.Count;
        CurrentIndex = index;
        for (var i = 0; i < _cameras.Count; i++)
            if (_cameras[i].Exists()) _cameras[i].SetActive(i == index);
        CameraChanged?.Invoke(_cameras[index]);
    }

    /// <summary>Activates the next camera in the list, wrapping to the first.</summary>
    public void NextCamera() => SetCamera(CurrentIndex + 1);

    protected internal override void OnEnable()
    {
        if (CurrentCamera is not null) SetCamera(CurrentIndex);
    }

    protected internal override void OnDisable()
    {
        foreach (var camera in _cameras)
            if (camera.Exists()) camera.SetActive(false);
    }

    protected internal override void OnWake()
    {
        // Cameras placed under the switcher in the template are its starting list.
        foreach (var child in Transform.Children.ToArray())
            AddCamera(child.SceneObject);
    }
}
