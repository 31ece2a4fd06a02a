using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;
using Roadhaven.Engine.Vehicles;

namespace Roadhaven.Game.Glue.World;

/// <summary>
/// Hands whichever camera is the main one to the map's traffic, weather and fog, and again whenever it changes
/// (the map loads before the game scene's own camera rig may exist, and its preview camera leaves when one arrives).
/// Every second it also tells the traffic where the driven cars (and a touring preview camera) are, so that traffic
/// stops for them; and it keeps its
/// followers (the map's region loader) at the camera.
/// </summary>
public sealed class MapCameraLink : Behaviour
{
    private Camera? _linked;

    public TrafficSystem? Traffic { get; set; }

    public WeatherSystem? Weather { get; set; }

    public HeightFog? Fog { get; set; }

    /// <summary>Transforms kept at the camera, each with an offset from it.</summary>
    public List<(Transform Follower, Vector3 Offset)> Followers { get; } = new();

    protected override void OnWake() => InvokeRepeating(nameof(FindVehicles), 0f, 1f);

    private void FindVehicles()
    {
        if (!Traffic.Exists()) return;
        Traffic.Obstacles.Clear();
        // Through the registries: a walk of the whole town every second allocates and stalls the frame.
        foreach (var vehicle in VehicleController.AllLive)
            if (vehicle.SceneObject.ActiveInHierarchy) Traffic.Obstacles.Add(vehicle.Transform);
        foreach (var camera in Camera.AllEnabled)
            if (camera.GetComponent<MapPreviewCamera>() is { Enabled: true } preview) Traffic.Obstacles.Add(preview.Transform);
    }

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        if (camera is not null)
            foreach (var (follower, offset) in Followers)
                if (follower.Exists()) follower.Position = camera.Transform.Position + offset;
        if (camera == _linked) return;
        _linked = camera;
        if (camera is null) return;
        if (Traffic.Exists()) Traffic.PlayerTransform = camera.Transform;
        if (camera.GetComponent<MapPreviewCamera>() is { } preview) preview.Traffic = Traffic;
        if (Weather.Exists())
        {
            Weather.PlayerCamera = camera;
            Weather.PlayerTransform = camera.Transform;
        }
        if (Fog.Exists()) Fog.MainCamera = camera;
    }
}
