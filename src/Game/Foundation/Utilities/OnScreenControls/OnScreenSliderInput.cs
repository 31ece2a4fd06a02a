/*
 * The slider's change event only sets a target, and each frame moves the sent value towards it by
 * a limited step. Pointer down and up decide who leads: while touched the slider drives the value,
 * otherwise the value drives the slider's handle. Disabling clears both and the touch.
 */
using Roadhaven.Engine.Input;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

/// <summary>A gradual pedal: its value follows the touched slider at most <see cref="reactionSpeed"/> per second and returns to 0 when let go.</summary>
public sealed class OnScreenSliderInput : OnScreenControl, IPointerDownHandler, IPointerUpHandler
{
    public bool resetValueOnIdle = true;
    public float reactionSpeed = 5f;
    public Slider? gradualPedal;
    public string m_ControlPath = string.Empty;
    private float _targetValue;
    private bool _isTouching;

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    /// <summary>The value sent.</summary>
    public float Value { get; private set; }

    protected override void OnWake() => gradualPedal?.OnValueChanged.AddListener(OnSliderChanged);

    protected override void OnDestroyed() => gradualPedal?.OnValueChanged.RemoveListener(OnSliderChanged);

    public void OnPointerDown(PointerEventData eventData) => _isTouching = true;

    public void OnPointerUp(PointerEventData eventData) => _isTouching = false;

    protected override void OnFrame()
    {
        var step = reactionSpeed * Time.UnscaledDeltaTime;
        var gap = _targetValue - Value;
        // Landing on the target when the gap fits in one step prevents overshoot: at speed 5 and
        // 0.02 s the step is 0.1, so 0.95 goes straight to 1.
        Value = MathF.Abs(gap) <= step ? _targetValue : Value + MathF.Sign(gap) * step;
        SendValueToControl(Value);
        if (_isTouching) return;
        if (resetValueOnIdle) _targetValue = 0f;
        // Moving the handle without notifying keeps OnSliderChanged from overwriting the target
        // with the current value, which would stall the return.
        gradualPedal?.SetValueWithoutNotify(Value);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isTouching = false;
        Value = 0f;
        _targetValue = 0f;
        gradualPedal?.SetValueWithoutNotify(0f);
    }

    private void OnSliderChanged(float value) => _targetValue = value;
}
