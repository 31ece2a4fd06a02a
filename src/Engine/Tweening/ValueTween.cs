namespace Roadhaven.Engine.Tweening;

/// <summary>A tween of one value read through a getter when it starts and written through a setter every step.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;

    /// <param name="lerp">Blends start and end by a factor that may leave 0..1 for overshooting eases.</param>
    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        End = end;
    }

    /// <summary>The value at the end.</summary>
    public T End { get; }

    /// <summary>The value captured when the tween started.</summary>
    public T Start => _start;

    protected override void OnStart() => _start = _getter();

    protected override void Apply(float eased, float fraction) => _setter(_lerp(_start, End, eased));
}
