using System.Numerics;
using Orvanta.Vehicle.DirtSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Game.Glue.Services;

/// <summary>
/// Our lit shader has no dissolve pass, so the body's "_Dissolve" value shows as mud panels over the lower body: they
/// rise up the sides as the value falls from its clean top to 0, and vanish on a clean car. The paint is never touched,
/// so customisation keeps its colours.
/// </summary>
public sealed class MudSplash : Behaviour
{
    /// <summary>The renderer whose "_Dissolve" float says how clean the car looks.</summary>
    public MeshRenderer? dissolveSource;

    /// <summary>The index of the source's material that carries the float, as the dirt effect sets it.</summary>
    public int dissolveMaterial;

    /// <summary>The mud panels, each scaled upwards from its bottom edge.</summary>
    public MeshRenderer[] panels = [];

    /// <summary>The dissolve value of a clean body.</summary>
    public float cleanDissolve = 0.75f;

    /// <summary>Panel height of a fully dirty car, in metres.</summary>
    public float fullHeight = 0.8f;

    private float[] _bottoms = [];

    protected override void OnWake() => _bottoms = panels.Select(static p => p.Transform.LocalPosition.Y - p.Transform.LocalScale.Y / 2f).ToArray();

    protected override void OnLateFrame()
    {
        if (!dissolveSource.Exists()) return;
        var dissolve = dissolveSource!.GetMaterial(dissolveMaterial).GetFloat(VehicleDirtinessEffect.DissolveProperty);
        var dirtiness = 1f - Math.Clamp(dissolve / cleanDissolve, 0f, 1f);
        var height = MathF.Max(dirtiness * fullHeight, 0.001f);
        for (var i = 0; i < panels.Length; i++)
        {
            var panel = panels[i];
            panel.Enabled = dirtiness > 0.05f;
            var t = panel.Transform;
            t.LocalScale = new Vector3(t.LocalScale.X, height, t.LocalScale.Z);
            t.LocalPosition = new Vector3(t.LocalPosition.X, _bottoms[i] + height / 2f, t.LocalPosition.Z);
        }
    }
}
