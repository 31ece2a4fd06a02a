using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Rendering;

/// <summary>A directional light, like the sun: it shines along its object's forward axis with a colour and an intensity.</summary>
public sealed class Light : Behaviour
{
    /// <summary>How many lights the shading takes into account; the brightest win.</summary>
    public const int MaxLights = 4;

    private static readonly List<Light> s_enabled = new();

    /// <summary>The colour of the light; white by default.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A factor on <see cref="Color"/>; 1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels in the world (its object's forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Every enabled light, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllEnabled => s_enabled;

    protected internal override void OnEnable() => s_enabled.Add(this);

    protected internal override void OnDisable() => s_enabled.Remove(this);

    [RunStateReset]
    internal static void ResetAll() => s_enabled.Clear();
}
