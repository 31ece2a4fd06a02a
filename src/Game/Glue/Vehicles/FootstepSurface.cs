using System.Numerics;
using Orvanta.Dunmere;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Vehicles;

/// <summary>
/// Gives the character's footsteps the sound of the ground under it: what the ground collider is called says whether
/// it is paved (roads, pavements, decks), dirt (yards, tracks) or grass (open ground); open ground where a map marks a
/// road (<see cref="RoadSurfaceMarker"/>) is road.
/// </summary>
public sealed class FootstepSurface : Behaviour
{
    /// <summary>Indices into <see cref="surfaceClips"/>.</summary>
    public const int Road = 0, Grass = 1, Dirt = 2;

    private const float CheckInterval = 0.2f;

    private static readonly string[] s_paved = ["Road", "Street", "Block", "Deck", "Lot", "Apron", "Ramp", "Kicker", "Bank", "Pavement"];
    private static readonly string[] s_dirt = ["Dirt", "Yard", "Track", "Gravel", "Farm"];

    public CharacterAudioController? audio;
    public AudioClip[][] surfaceClips = [];
    public int groundLayers = PhysicsWorld.AllLayers;

    private float _nextCheck;

    /// <summary>The kind of ground at <paramref name="point"/> on a collider of that name.</summary>
    public static int SurfaceAt(string colliderName, Vector3 point)
    {
        var surface = SurfaceOf(colliderName);
        return surface == Grass && RoadSurfaceMarker.IsRoadAt(point) ? Road : surface;
    }

    private static int SurfaceOf(string colliderName)
    {
        if (s_dirt.Any(n => colliderName.Contains(n, StringComparison.OrdinalIgnoreCase))) return Dirt;
        if (s_paved.Any(n => colliderName.Contains(n, StringComparison.OrdinalIgnoreCase))) return Road;
        return Grass;
    }

    protected override void OnFrame()
    {
        if (audio is null || Time.SinceStart < _nextCheck) return;
        _nextCheck = Time.SinceStart + CheckInterval;
        var scene = PhysicsWorld.GetScene(SceneObject.Scene);
        if (!scene.Raycast(Transform.Position + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, 1.5f, groundLayers, TriggerQuery.Ignore)) return;
        var surface = SurfaceAt(hit.Collider.SceneObject.Name, hit.Point);
        if (surface < surfaceClips.Length) audio.footstepClips = surfaceClips[surface];
    }
}
