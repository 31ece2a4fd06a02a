using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Navigation;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Traffic;
using Roadhaven.Game.Glue.World;

namespace Roadhaven.Content.World;

/// <summary>What every map has besides its landscape: the sun, passing showers, height fog, traffic, navigation mesh and a preview camera.</summary>
internal static class MapSetup
{
    /// <summary>Adds the map's shared objects; the preview camera starts on <paramref name="startLane"/>.</summary>
    public static MapCameraLink Finish(TrafficLaneGraph lanes, NavMeshData navMesh, TrafficLane startLane, Color fogColor, float fogDensity, int trafficCars)
    {
        var light = Daylight.Sun(48f, -35f);

        var weatherObject = new SceneObject("Weather");
        var weatherSystem = weatherObject.AddComponent<WeatherSystem>(w =>
        {
            w.Sun = light;
            w.Profile = WeatherProfile.Sunny;
        });
        weatherObject.AddComponent<WeatherCycle>(c => c.Weather = weatherSystem);
        var fog = weatherObject.AddComponent<HeightFog>(f =>
        {
            f.FogColor = fogColor;
            f.Density = fogDensity;
            f.HeightFalloff = 60f;
        });

        new SceneObject("Navigation Mesh").AddComponent<NavMeshSurface>(s => s.Data = navMesh);
        Navigation.MapViews.Build(Navigation.NavigationContent.Carrier());

        var traffic = new SceneObject("Traffic").AddComponent<TrafficSystem>(t =>
        {
            t.LaneGraph = lanes;
            t.MaxCars = trafficCars;
            t.CarTemplates.AddRange(TrafficCars.All());
        });

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 900f;
            c.CullingMask = ~(1 << Navigation.MapViews.IconLayer);
        });
        camera.AddComponent<MapPreviewCamera>(p => p.StartLane = startLane);

        return new SceneObject("Camera Link").AddComponent<MapCameraLink>(l =>
        {
            l.Traffic = traffic;
            l.Weather = weatherSystem;
            l.Fog = fog;
        });
    }

    /// <summary>A flat collider under a square of flat ground, so cars never fall through a seam.</summary>
    public static void GroundSlab(string name, Vector3 centre, Vector3 size)
    {
        var slab = new SceneObject(name);
        slab.Transform.Position = centre;
        slab.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
