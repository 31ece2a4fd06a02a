using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Physics;

namespace Orvanta.WorldStreamer;

/// <summary>
/// A trigger sphere that claims the regions it overlaps: a region loads on its first claim and unloads when the
/// last claim on it is given up. Every claim of every loader sits in one shared list, one entry per claim. A loader
/// takes new claims only while enabled and active. Switching only the component off keeps its claims (a region it
/// leaves meanwhile is still given up); its object going inactive or the loader being destroyed gives them all up.
/// Switching it on again claims the regions it then overlaps.
/// </summary>
public sealed class RegionLoader : Behaviour
{
    private static List<IRegion> s_regionLoaders = new();

    private readonly List<IRegion> _currentRegions = new();
    private float _radius = 1f;
    private SphereCollider? _collider;

    /// <summary>The sphere's radius in metres, at least 0.01; applied to the sphere at once.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, 0.01f);
            ApplyRadius();
        }
    }

    /// <summary>Every standing claim of every loader.</summary>
    public static IReadOnlyList<IRegion> Claims => s_regionLoaders;

    public IRegion[] GetCurrentRegions() => _currentRegions.ToArray();

    /// <summary>True when every region this loader claims is loaded, so also when it claims none.</summary>
    public bool IsCurrentRegionsLoaded() => _currentRegions.TrueForAll(r => r.Status == RegionStatus.Loaded);

    /// <summary>Claims a region and asks it to load.</summary>
    public void AddRegion(IRegion region)
    {
        ArgumentNullException.ThrowIfNull(region);
        _currentRegions.Add(region);
        s_regionLoaders.Add(region);
        region.Load();
    }

    /// <summary>Gives up one claim on a region; the region unloads when no claim on it is left.</summary>
    public void RemoveRegion(IRegion region)
    {
        _currentRegions.Remove(region);
        s_regionLoaders.Remove(region);
        if (!s_regionLoaders.Contains(region)) region.Unload();
    }

    protected override void OnWake()
    {
        _collider = GetComponent<SphereCollider>() ?? AddComponent<SphereCollider>();
        _collider.IsTrigger = true;
        ApplyRadius();
    }

    protected override void OnEnable()
    {
        // Regions already overlapping send no fresh enter when only this component comes back on.
        var centre = _collider!.Transform.TransformPoint(_collider.Center);
        foreach (var other in PhysicsWorld.OverlapSphere(centre, _radius, PhysicsWorld.AllLayers, TriggerQuery.Include))
            Claim(other);
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy) ReleaseAll();
    }

    protected override void OnDestroyed() => ReleaseAll();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsActiveAndEnabled) Claim(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<IRegion>() is { } region && _currentRegions.Contains(region)) RemoveRegion(region);
    }

    private void ReleaseAll()
    {
        foreach (var region in _currentRegions.ToArray()) RemoveRegion(region);
    }

    private void Claim(Collider other)
    {
        if (other.GetComponent<IRegion>() is { } region && !_currentRegions.Contains(region)) AddRegion(region);
    }

    private void ApplyRadius()
    {
        if (_collider is not null && _collider.Radius != _radius) _collider.Radius = _radius;
    }

    [RunStateReset]
    private static void ResetClaims() => s_regionLoaders = new List<IRegion>();
}
