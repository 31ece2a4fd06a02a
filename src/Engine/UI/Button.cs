namespace Roadhaven.Engine.UI;

/// <summary>A push button: a click while interactable raises <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every accepted click, listeners in the order added.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Acts as a click: raises <see cref="OnClick"/> when active and interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();
}
