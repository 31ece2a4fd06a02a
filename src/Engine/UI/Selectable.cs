using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Engine.UI;

/// <summary>
/// A control that can be interactable or not and tints its target graphic for hover, press and disabled. It is
/// interactable only while its own flag and every canvas group above it allow it.
/// </summary>
public abstract class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color _tint = Color.White;

    /// <summary>Whether the control takes input (its own flag; groups above may still block it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the control's state; may be null.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether a pointer is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether a pointer is held on the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Own flag and every canvas group above allow input.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.Evaluate(SceneObject).Interactable;

    /// <inheritdoc />
    protected internal override void OnWake()
    {
        base.OnWake();
        TargetGraphic ??= GetComponent<Graphic>();
        _tint = TargetTint();
        if (TargetGraphic is not null) TargetGraphic.StateTint = _tint;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    /// <summary>Fades the target's tint towards the state's colour.</summary>
    protected internal override void OnFrame()
    {
        if (TargetGraphic is null || TargetGraphic.IsDestroyed) return;
        var target = TargetTint();
        var fade = Colors.FadeSeconds;
        _tint = fade <= 0f ? target : Color.Lerp(_tint, target, Time.UnscaledDeltaTime / fade);
        TargetGraphic.StateTint = _tint;
    }

    private Color TargetTint()
    {
        if (!IsInteractable()) return Colors.Disabled;
        if (IsPressed) return Colors.Pressed;
        return IsHovered ? Colors.Highlighted : Colors.Normal;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsHovered = false;

    public virtual void OnPointerDown(PointerEventData eventData) => IsPressed = true;

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;
}
