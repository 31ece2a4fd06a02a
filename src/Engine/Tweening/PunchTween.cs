/*
 * Offsets a captured vector by Eases.Punch on each step, with timing, loops and callbacks left to
 * Tween.
 */
using System.Numerics;

namespace Roadhaven.Engine.Tweening;

/// <summary>Shakes a vector away from its start and back: start + punch × a decaying wave; it ends where it began.</summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _punch = punch;
        _vibrato = vibrato;
        _elasticity = elasticity;
    }

    /// <summary>
    /// Runs after the delay, and again after a restart, so the shake is centred on the value held
    /// at that moment.
    /// </summary>
    protected override void OnStart() => _start = _getter();

    /// <summary>
    /// Uses the raw fraction, so SetEase has no effect here. At fraction 0 or 1 the wave is 0 and
    /// the start value is written back.
    /// </summary>
    protected override void Apply(float eased, float fraction) => _setter(_start + _punch * Eases.Punch(fraction, _vibrato, _elasticity));
}
