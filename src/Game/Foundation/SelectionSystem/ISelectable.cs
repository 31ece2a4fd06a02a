namespace Orvanta.SelectionSystem;

/// <summary>Something that can be selected; its events run synchronously inside the call that changed it.</summary>
public interface ISelectable
{
    event Action? OnSelect;

    event Action? OnDeselect;

    bool IsSelected { get; }

    void Select();

    void Deselect();
}
