using System.Numerics;
using System.Text.Json;
using Orvanta.LobbyNetworking;
using Orvanta.Vehicle;
using Roadhaven.Content.Online;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.Timing;

namespace Roadhaven.App;

/// <summary>
/// An automated online player for end-to-end runs (--lobby-bot create:MAP | join:CODE, with --bot-report FILE): once
/// in the lobby scene it creates a private lobby on MAP or joins CODE; once its car is there it paints it, drives it
/// for a few seconds and stops; all along it writes what it sees (its lobby code, its car, the other cars with their
/// names, paint and places, the online loot boxes, the scene it is in) to the report as JSON. Once a file named as the
/// report with ".collect" after it appears, it drives its car into the nearest loot box.
/// </summary>
internal sealed class LobbyBot(string script, string reportPath) : EngineSystem
{
    private const float DriveSeconds = 3f;
    private const float DriveSpeed = 6f;
    private const float ReportInterval = 0.25f;

    private bool _asked;
    private bool _painted;
    private float _driveStart = -1f;
    private Vector3 _start;
    private bool _driveDone;
    private bool _reachedDisconnect;
    private float[]? _collectedAt;
    private float _lastReport = float.NegativeInfinity;

    /// <summary>Whether <paramref name="script"/> is one the bot knows.</summary>
    public static bool IsScript(string script) => script.StartsWith("create:", StringComparison.Ordinal) || script.StartsWith("join:", StringComparison.Ordinal);

    public override void PlaceCameras()
    {
        if (Scenes.ActiveScene.Name == OnlineScenes.DisconnectScene) _reachedDisconnect = true;
        var player = LobbyNetworkPlayer.localPlayer;
        if (player.Exists() && !_asked && LobbySceneManager.singleton.Exists())
        {
            _asked = true;
            if (script.StartsWith("create:", StringComparison.Ordinal)) player!.CreateLobbyAndJoin(script["create:".Length..], isPrivate: true);
            else player!.JoinLobbyWithCode(script["join:".Length..]);
        }
        var car = player.Exists() ? player!.inGamePlayer : null;
        if (car.Exists() && car!.IsOwner) Drive(car);
        if (Time.RealSinceStartup - _lastReport >= ReportInterval)
        {
            _lastReport = Time.RealSinceStartup;
            if (_driveDone && _collectedAt is null && car.Exists() && File.Exists(reportPath + ".collect")) Collect(car!);
            Write(player, car);
        }
    }

    private void Drive(InGameNetworkPlayer car)
    {
        if (!_painted)
        {
            _painted = true;
            var paint = script.StartsWith("create:", StringComparison.Ordinal) ? new Color(0.9f, 0.1f, 0.1f) : new Color(0.1f, 0.2f, 0.9f);
            car.GetComponent<CustomizableVehicle>()?.GetCustomizationGroup<PaintCustomizationGroup>()?.BodyPaint.SetColor(paint);
            car.GetComponent<PlayerVehicleCustomizationSync>()?.StartSync();
            _driveStart = Time.RealSinceStartup + 3f;
        }
        if (_driveDone || Time.RealSinceStartup < _driveStart) return;
        var body = car.GetComponent<Rigidbody>();
        if (_start == Vector3.Zero)
        {
            // Driven by script, not by physics, so where it ends is known.
            if (body is not null) body.IsKinematic = true;
            _start = car.Transform.Position;
        }
        var driven = MathF.Min(Time.RealSinceStartup - _driveStart, DriveSeconds);
        car.Transform.Position = _start + new Vector3(driven * DriveSpeed, 0f, 0f);
        _driveDone = driven >= DriveSeconds;
    }

    private void Collect(InGameNetworkPlayer car)
    {
        var nearest = EngineObject.FindAll<NetworkLootBox>().MinBy(b => Vector3.Distance(b.Transform.Position, car.Transform.Position));
        if (nearest is null) return;
        car.Transform.Position = nearest.Transform.Position;
        _collectedAt = Of(nearest.Transform.Position);
    }

    private void Write(LobbyNetworkPlayer? player, InGameNetworkPlayer? car)
    {
        var others = EngineObject.FindAll<PlayerVehicleNetwork>()
            .Where(c => !c.IsOwner && c.IsClient)
            .Select(c => new
            {
                name = c.lobbyPlayer?.username.Value,
                tagShown = c.usernameBox?.ActiveSelf ?? false,
                tagText = c.usernameText?.Text,
                position = Of(c.Transform.Position),
                paint = Paint(c),
            })
            .ToArray();
        var report = new
        {
            code = player?.LobbyCode,
            name = player?.username.Value,
            scene = Scenes.ActiveScene.Name,
            reachedDisconnect = _reachedDisconnect,
            driveDone = _driveDone,
            own = car.Exists() ? new { position = Of(car!.Transform.Position), paint = Paint(car) } : null,
            others,
            lootBoxes = EngineObject.FindAll<NetworkLootBox>().Select(b => Of(b.Transform.Position)).ToArray(),
            collectedAt = _collectedAt,
        };
        var temporary = reportPath + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(report));
        File.Move(temporary, reportPath, overwrite: true);
    }

    private static float[] Of(Vector3 v) => [v.X, v.Y, v.Z];

    private static float[]? Paint(Component car) =>
        car.GetComponent<CustomizableVehicle>()?.GetCustomizationGroup<PaintCustomizationGroup>()?.BodyPaint.Color is { } c ? [c.R, c.G, c.B] : null;
}
