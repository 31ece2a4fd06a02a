using System.Collections;
using System.Numerics;
using Orvanta.Utilities;
using Orvanta.Vehicle;
using Orvanta.Vehicle.DriveSystem;
using Roadhaven.Engine.CameraRig;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;
using Roadhaven.Game.Glue.World;
using Tessil.Halvor;

namespace Roadhaven.Game.Glue.Road;

/// <summary>
/// Puts the player into a map that has no driver of its own: once the map is loaded it spawns the selected car driven
/// at the start of the map's preview tour, with a camera that follows it, the dashboard, F to get out and the
/// character to walk with. A map with its own player
/// vehicle spawner is left as it is.
/// </summary>
public sealed class MapDriverRig : Behaviour
{
    private const float SpawnHeight = 1.2f;
    private const float StartDistance = 6f;

    public SceneLoaderComponent mapLoader = null!;

    /// <summary>Builds the driving interface (the dashboard and the driving keys) that comes with the car.</summary>
    public Action? buildInterface;

    /// <summary>Builds the player's on-foot character at a position; it waits hidden until the driver gets out.</summary>
    public Action<Vector3>? buildOnFoot;

    /// <summary>The layers the follow camera draws (the map's icons float on a layer only the map views draw).</summary>
    public int cameraCullingMask = -1;

    protected override void OnFirstFrame() => StartRoutine(RigWhenLoaded());

    private IEnumerator RigWhenLoaded()
    {
        yield return Wait.Until(mapLoader.IsLoaded);
        if (EngineObject.FindFirst<PlayerVehicleSpawner>().Exists()) yield break;
        new SceneObject("DrivableVehicleManager").AddComponent<DrivableVehicleManager>(m =>
            m.driveStopInput = InputActionReference.Create(new PlayerVehicleInputActions().Vehicle.GetOff));
        var spawner = new SceneObject("Player Vehicle Spawner");
        if (EngineObject.FindFirst<MapPreviewCamera>()?.StartLane is { } lane)
        {
            spawner.Transform.Position = lane.PointAt(StartDistance) + new Vector3(0f, SpawnHeight, 0f);
            spawner.Transform.Rotation = Rotations.LookRotation(lane.DirectionAt(StartDistance));
        }
        else
        {
            Log.Warning("The map has no lane to start on; the car starts at its centre.", this);
            spawner.Transform.Position = new Vector3(0f, SpawnHeight, 0f);
        }
        spawner.AddComponent<PlayerVehicleSpawner>(s => s.type = PlayerVehicleSpawner.SpawnType.ReadyForUse).ListenVehicleChange();
        buildOnFoot?.Invoke(spawner.Transform.Position);
        buildInterface?.Invoke();
        var camera = new SceneObject("Player Camera") { Tag = "MainCamera" };
        camera.Transform.Position = spawner.Transform.Position + new Vector3(0f, 3f, 0f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.NearClip = 0.3f;
            c.FarClip = 900f;
            c.CullingMask = cameraCullingMask;
        });
        camera.AddComponent<CameraBrain>(b => b.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.6f));
    }
}
