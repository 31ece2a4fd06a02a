using System.Numerics;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.Input;

/// <summary>
/// An action of a map, driven by its bindings; the largest actuated binding gives its value, which then passes the
/// action's processors. Phase rules, checked once per frame in the input update:
/// a button starts when actuated, performs when its actuation reaches <see cref="PressPoint"/> (both in one frame for
/// a key) and cancels when it falls below three quarters of it, or to zero before it performed; it starts again only
/// after returning to zero. A value action starts and performs when actuated, performs again whenever the value changes,
/// and cancels when it returns to zero. Disabling an action in progress cancels it.
/// </summary>
public sealed class InputAction
{
    /// <summary>The actuation at which a button counts as pressed.</summary>
    public const float DefaultPressPoint = 0.5f;

    private const float ReleaseRatio = 0.75f;

    private List<ResolvedBinding>? _resolved;
    private Vector2 _value;
    private Vector2 _lastPerformedValue;
    private bool _pressed;
    private bool _waitForZero;
    private int _pressedFrame = -1;
    private int _releasedFrame = -1;
    private int _performedFrame = -1;

    internal InputAction(InputActionMap map, string name, InputActionType type, string expectedControlType, string processors, bool initialStateCheck, string? id)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Map = map;
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType;
        Processors = processors;
        InitialStateCheck = initialStateCheck;
        Id = id ?? Guid.NewGuid().ToString();
        ProcessorList = InputProcessor.ParseList(processors);
    }

    public InputActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    /// <summary>The kind of control the action expects: "Button", "Axis" or "Vector2".</summary>
    public string ExpectedControlType { get; }

    /// <summary>The action's own processor list, applied after each binding's.</summary>
    public string Processors { get; }

    /// <summary>Whether a button already held when the action is enabled counts at once; value actions always check.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>The actuation at which the action counts as pressed.</summary>
    public float PressPoint { get; set; } = DefaultPressPoint;

    /// <summary>The phase after the last input update; <see cref="InputActionPhase.Disabled"/> until enabled.</summary>
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>Whether the action takes part in the input update.</summary>
    public bool Enabled => Phase != InputActionPhase.Disabled;

    /// <summary>The control that gave the current value, or null when nothing is actuated.</summary>
    public InputControl? ActiveControl { get; private set; }

    /// <summary>The bindings of this action in map order.</summary>
    public IEnumerable<InputBinding> Bindings => Map.Bindings.Where(b => b.Action == Name);

    internal IReadOnlyList<InputProcessor> ProcessorList { get; }

    /// <summary>Raised in the input update when the action starts.</summary>
    public event Action<InputActionContext>? Started;

    /// <summary>Raised in the input update when the action performs.</summary>
    public event Action<InputActionContext>? Performed;

    /// <summary>Raised in the input update when the action is cancelled, and at once when it is disabled while in progress.</summary>
    public event Action<InputActionContext>? Canceled;

    /// <summary>Starts watching the bindings from the next input update.</summary>
    public void Enable()
    {
        if (Enabled) return;
        Phase = InputActionPhase.Waiting;
        // Without the check, a button already held now counts only after it was let go.
        _waitForZero = Type == InputActionType.Button && !InitialStateCheck && Evaluate().Magnitude > 0f;
        InputSystem.Register(this);
    }

    /// <summary>Stops the action; one in progress is cancelled first.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        var inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        InputSystem.Unregister(this);
        Phase = InputActionPhase.Disabled;
        _value = Vector2.Zero;
        _pressed = false;
        ActiveControl = null;
        if (inProgress) Canceled?.Invoke(new InputActionContext(this, InputActionPhase.Canceled, null, Vector2.Zero));
    }

    /// <summary>The current value as float, <see cref="Vector2"/> or bool; the default while disabled.</summary>
    public T ReadValue<T>() where T : struct => InputValue.Convert<T>(_value, PressPoint);

    /// <summary>Whether the driving control is actuated past the press point.</summary>
    public bool IsPressed() => _pressed;

    /// <summary>Whether the press happened in this frame's input update.</summary>
    public bool WasPressedThisFrame() => _pressedFrame == Time.FrameCount;

    /// <summary>Whether the release happened in this frame's input update.</summary>
    public bool WasReleasedThisFrame() => _releasedFrame == Time.FrameCount;

    /// <summary>Whether the action performed in this frame's input update.</summary>
    public bool WasPerformedThisFrame() => _performedFrame == Time.FrameCount;

    /// <summary>Adds a binding to a control path.</summary>
    public InputBinding AddBinding(string path, string processors = "", string groups = "") =>
        Map.AddBinding(new InputBinding(Name, path, string.Empty, processors, groups, isComposite: false, isPartOfComposite: false, id: null));

    /// <summary>Adds a composite ("2DVector(mode=1)", "1DAxis"); add its parts with <see cref="CompositeBindingSyntax.With"/>.</summary>
    public CompositeBindingSyntax AddCompositeBinding(string composite, string name = "", string processors = "")
    {
        InputComposite.Parse(composite);
        Map.AddBinding(new InputBinding(Name, composite, name, processors, string.Empty, isComposite: true, isPartOfComposite: false, id: null));
        return new CompositeBindingSyntax(this);
    }

    internal void InvalidateBindings() => _resolved = null;

    internal void Update()
    {
        var (value, magnitude, control) = Evaluate();
        _value = value;
        ActiveControl = magnitude > 0f ? control : null;
        UpdatePressed(magnitude);

        if (_waitForZero)
        {
            if (magnitude > 0f) return;
            _waitForZero = false;
        }

        if (Type == InputActionType.Button) UpdateButton(magnitude, control);
        else UpdateValue(magnitude, control, value);
    }

    private void UpdatePressed(float magnitude)
    {
        var pressed = _pressed ? magnitude >= PressPoint * ReleaseRatio : magnitude >= PressPoint;
        if (pressed == _pressed) return;
        _pressed = pressed;
        if (pressed) _pressedFrame = Time.FrameCount;
        else _releasedFrame = Time.FrameCount;
    }

    private void UpdateButton(float magnitude, InputControl? control)
    {
        switch (Phase)
        {
            case InputActionPhase.Waiting when magnitude > 0f:
                if (!Fire(InputActionPhase.Started, control)) return;
                if (magnitude >= PressPoint) Fire(InputActionPhase.Performed, control);
                break;
            case InputActionPhase.Started when magnitude >= PressPoint:
                Fire(InputActionPhase.Performed, control);
                break;
            case InputActionPhase.Started when magnitude <= 0f:
                Fire(InputActionPhase.Canceled, control);
                break;
            case InputActionPhase.Performed when magnitude < PressPoint * ReleaseRatio:
                if (!Fire(InputActionPhase.Canceled, control)) return;
                _waitForZero = magnitude > 0f;
                break;
        }
    }

    private void UpdateValue(float magnitude, InputControl? control, Vector2 value)
    {
        switch (Phase)
        {
            case InputActionPhase.Waiting when magnitude > 0f:
                if (Fire(InputActionPhase.Started, control)) Fire(InputActionPhase.Performed, control);
                break;
            case InputActionPhase.Performed when magnitude <= 0f:
                Fire(InputActionPhase.Canceled, control);
                break;
            case InputActionPhase.Performed when value != _lastPerformedValue:
                Fire(InputActionPhase.Performed, control);
                break;
        }
    }

    /// <summary>Enters a phase and raises its callback; false when a handler disabled the action.</summary>
    private bool Fire(InputActionPhase phase, InputControl? control)
    {
        Phase = phase;
        var context = new InputActionContext(this, phase, control, _value);
        switch (phase)
        {
            case InputActionPhase.Started:
                Started?.Invoke(context);
                break;
            case InputActionPhase.Performed:
                _performedFrame = Time.FrameCount;
                _lastPerformedValue = _value;
                Performed?.Invoke(context);
                break;
            case InputActionPhase.Canceled:
                Phase = InputActionPhase.Waiting;
                Canceled?.Invoke(context);
                break;
        }
        return Enabled;
    }

    private (Vector2 Value, float Magnitude, InputControl? Control) Evaluate()
    {
        _resolved ??= Resolve();
        var best = (Value: Vector2.Zero, Magnitude: 0f, Control: (InputControl?)null);
        foreach (var binding in _resolved)
        {
            var read = binding.Read(PressPoint);
            if (read.Magnitude > best.Magnitude) best = read;
        }
        return (InputProcessor.Apply(ProcessorList, best.Value), best.Magnitude, best.Control);
    }

    private List<ResolvedBinding> Resolve()
    {
        var devices = Map.Asset.Devices ?? InputSystem.Devices;
        var mask = Map.Asset.BindingMask;
        var result = new List<ResolvedBinding>();
        List<(string, ResolvedControlBinding)>? parts = null;
        foreach (var binding in Bindings)
        {
            if (binding.IsComposite)
            {
                parts = new List<(string, ResolvedControlBinding)>();
                result.Add(new ResolvedCompositeBinding(binding, InputComposite.Parse(binding.Path), parts));
                continue;
            }
            if (mask is not null && !binding.InGroup(mask)) continue;
            var resolved = new ResolvedControlBinding(binding, InputControlPath.Resolve(binding.Path, devices));
            if (binding.IsPartOfComposite) parts?.Add((binding.Name, resolved));
            else
            {
                parts = null;
                result.Add(resolved);
            }
        }
        return result;
    }

    public override string ToString() => $"{Map.Name}/{Name}";
}
