using System.Numerics;
using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Services;

/// <summary>
/// The wash bay's machinery: on the animator's wash trigger the side brushes spin, the roof roller turns and the water
/// jets spray for the length of a wash, then everything winds down.
/// </summary>
public sealed class WashBrushes : Behaviour
{
    public Animator? animator;
    public string washTrigger = "Wash";
    public float washDuration = 10f;

    /// <summary>Upright brushes that spin about their own up axis.</summary>
    public Transform[] brushes = [];

    /// <summary>The roof roller, turning about its own right axis.</summary>
    public Transform? roller;

    public ParticleSystem[] water = [];

    /// <summary>Brush turns per second at full speed.</summary>
    public float turnsPerSecond = 1.5f;

    private int _triggerId;
    private float _remaining;
    private float _speed;

    protected override void OnWake() => _triggerId = Animator.StringToHash(washTrigger);

    protected override void OnFrame()
    {
        if (animator.Exists() && animator!.ConsumeTrigger(_triggerId)) Begin();
        var washing = _remaining > 0f;
        if (washing)
        {
            _remaining -= Time.DeltaTime;
            if (_remaining <= 0f) foreach (var jet in water) jet.Stop();
        }
        // Spin up and down over about half a second.
        _speed = GameMath.Lerp(_speed, washing ? 1f : 0f, Time.DeltaTime * 2f);
        var degrees = _speed * turnsPerSecond * 360f * Time.DeltaTime;
        foreach (var brush in brushes) brush.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        if (roller.Exists()) roller!.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }

    private void Begin()
    {
        _remaining = washDuration;
        foreach (var jet in water) jet.Play();
    }
}
