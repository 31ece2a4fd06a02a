using Orvanta.Vehicle.DirtSystem;
using Roadhaven.Engine;

namespace Roadhaven.Content.Services;

/// <summary>
/// Our lit shader has no dissolve pass, so the body's "_Dissolve" value shows as mud: the paint turns towards a muddy
/// brown as the value falls from its clean top to 0.
/// </summary>
public sealed class DirtTint : Behaviour
{
    private static readonly Color Mud = Color.FromHex("#6B5538");

    /// <summary>The renderer whose "_Dissolve" float says how clean the car looks.</summary>
    public MeshRenderer? dissolveSource;

    /// <summary>The painted parts that get muddy.</summary>
    public MeshRenderer[] painted = [];

    /// <summary>The dissolve value of a clean body.</summary>
    public float cleanDissolve = 0.75f;

    /// <summary>How brown a fully dirty body gets, 0..1.</summary>
    public float mudStrength = 0.7f;

    private Color[] _paint = [];

    protected override void OnWake() => _paint = painted.Select(static r => r.Material.Color).ToArray();

    protected override void OnFrame()
    {
        if (!dissolveSource.Exists()) return;
        var dissolve = dissolveSource!.Material.GetFloat(VehicleDirtinessEffect.DissolveProperty);
        var dirtiness = 1f - Math.Clamp(dissolve / cleanDissolve, 0f, 1f);
        for (var i = 0; i < painted.Length; i++)
            painted[i].Material.Color = Color.Lerp(_paint[i], Mud, dirtiness * mudStrength);
    }
}
