using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Tweening;

namespace Orvanta.Vehicle.DirtIntegration;

/// <summary>
/// Runs a wash: sets the animator's wash trigger and moves the vehicle's wash progress from 0 to 1 over
/// <see cref="washDuration"/> seconds, then stops the wash. A started wash runs its full time even if the vehicle drives
/// out meanwhile; only a destroyed vehicle ends it at once, so nothing waits on a wash that can no longer finish.
/// </summary>
public sealed class WashAreaAnimator : Behaviour
{
    public string washTriggerParam = "Wash";
    public float washDuration = 10f;
    public WashArea? washArea;

    private Animator? _animator;
    private int _washParamID;
    private IWashableVehicle? _vehicle;
    private Tween? _tween;

    /// <summary>The vehicle being washed, or null.</summary>
    public IWashableVehicle? Vehicle => _vehicle;

    protected override void OnWake()
    {
        _animator = GetComponent<Animator>() ?? throw new InvalidOperationException("A wash area animator needs an Animator on its object.");
        _washParamID = Animator.StringToHash(washTriggerParam);
        if (!washArea.Exists()) return;
        washArea!.OnWashStart += OnWashStart;
    }

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        if (!washArea.Exists()) return;
        washArea!.OnWashStart -= OnWashStart;
    }

    private void OnWashStart(IWashableVehicle vehicle)
    {
        if (_vehicle is not null) EndWash();
        _vehicle = vehicle;
        _animator!.SetTrigger(_washParamID);
        _tween = Tweens.Float(0f, 1f, washDuration, OnProgress).OnComplete(EndWash);
    }

    private void OnProgress(float progress)
    {
        if (_vehicle is null) return;
        if (!_vehicle.Exists()) EndWash();
        else _vehicle.OnWashProgress(progress);
    }

    private void EndWash()
    {
        var vehicle = _vehicle;
        if (vehicle is null) return;
        _vehicle = null;
        var tween = _tween;
        _tween = null;
        if (tween is { IsComplete: false }) tween.Kill();
        if (_animator.Exists()) _animator!.ResetTrigger(_washParamID);
        if (washArea.Exists()) washArea!.StopWash(vehicle);
    }
}
