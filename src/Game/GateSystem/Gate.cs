using Roadhaven.Engine.Core;

namespace Orvanta.GateSystem;

/// <summary>A barrier that is open or closed; its events are raised only when the state changes.</summary>
public sealed class Gate : Behaviour
{
    public bool IsOpened { get; private set; }

    public event Action? onOpen;

    public event Action? onClose;

    public void Open()
    {
        if (IsOpened) return;
        IsOpened = true;
        onOpen?.Invoke();
    }

    public void Close()
    {
        if (!IsOpened) return;
        IsOpened = false;
        onClose?.Invoke();
    }

    public void Toggle()
    {
        if (IsOpened) Close();
        else Open();
    }
}
