using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Rendering;

/// <summary>
/// Fog that lies in the valleys: thickest at <see cref="BaseHeight"/> and thinning with height above it. It follows
/// <see cref="MainCamera"/>: each frame it sets the scene fog (<see cref="RenderSettings"/>) to the density at the
/// camera's height, so climbing a hill clears the view. Switching it off turns the scene fog off.
/// </summary>
public sealed class HeightFog : Behaviour
{
    /// <summary>The camera whose height sets the density; no fog is set while it is missing.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>The fog's colour; match it to the sky's horizon.</summary>
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    /// <summary>The density per metre at and below <see cref="BaseHeight"/>.</summary>
    public float Density { get; set; } = 0.004f;

    /// <summary>The height in metres where the fog is thickest.</summary>
    public float BaseHeight { get; set; }

    /// <summary>The climb in metres over which the density falls to about a third.</summary>
    public float HeightFalloff { get; set; } = 40f;

    /// <summary>The density the scene fog had after the last frame (0 without a camera).</summary>
    public float CurrentDensity { get; private set; }

    /// <summary>The density at a height of <paramref name="height"/> metres.</summary>
    public float DensityAt(float height)
    {
        var above = MathF.Max(0f, height - BaseHeight);
        return Density * MathF.Exp(-above / MathF.Max(HeightFalloff, 1e-3f));
    }

    protected internal override void OnLateFrame()
    {
        if (!MainCamera.Exists())
        {
            CurrentDensity = 0f;
            return;
        }
        CurrentDensity = DensityAt(MainCamera.Transform.Position.Y);
        RenderSettings.Fog = CurrentDensity > 0f;
        RenderSettings.FogMode = FogMode.Exponential;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogDensity = CurrentDensity;
    }

    protected internal override void OnDisable() => RenderSettings.Fog = false;
}
