using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Dunmere;

/// <summary>Switches between camera groups, each with a default and an aim camera; only the live one is active.</summary>
public sealed class CharacterCameraManager : Behaviour
{
    public int defaultCamera;
    public CameraGroup[] cameras = [];

    private bool _warnedNoGroups;

    public int CurrentCamera { get; private set; }

    public bool IsAimCameraActive { get; private set; }

    /// <summary>Raised when the current group changes.</summary>
    public event Action? OnCameraChanged;

    /// <summary>Raised when aiming is switched.</summary>
    public event Action? OnCameraModeChanged;

    protected override void OnWake()
    {
        CurrentCamera = defaultCamera;
        UpdateActiveCamera();
        OnCameraChanged?.Invoke();
    }

    /// <summary>Makes group <paramref name="index"/> current; an index outside the groups keeps the current one.</summary>
    public void SetCamera(int index)
    {
        if (index < 0 || index >= cameras.Length)
        {
            Log.Warning($"There is no camera group {index}; the camera stays on group {CurrentCamera}.", this);
            return;
        }
        CurrentCamera = index;
        UpdateActiveCamera();
        OnCameraChanged?.Invoke();
    }

    /// <summary>The next group, round; with no groups it does nothing (logged once).</summary>
    public void NextCamera()
    {
        if (cameras.Length == 0)
        {
            if (!_warnedNoGroups) Log.Warning("The character has no camera groups to switch between.", this);
            _warnedNoGroups = true;
            return;
        }
        CurrentCamera = (CurrentCamera + 1) % cameras.Length;
        UpdateActiveCamera();
        OnCameraChanged?.Invoke();
    }

    public void SetAimCamera(bool enabled)
    {
        IsAimCameraActive = enabled;
        UpdateActiveCamera();
        OnCameraModeChanged?.Invoke();
    }

    public void UpdateActiveCamera()
    {
        for (var i = 0; i < cameras.Length; i++)
        {
            var current = i == CurrentCamera;
            cameras[i].aimCamera?.SetActive(current && IsAimCameraActive);
            cameras[i].defaultCamera?.SetActive(current && !IsAimCameraActive);
        }
    }

    /// <summary>One group: the camera used while not aiming and the one used while aiming.</summary>
    public sealed class CameraGroup
    {
        public string groupName = string.Empty;
        public SceneObject? defaultCamera;
        public SceneObject? aimCamera;
    }
}
