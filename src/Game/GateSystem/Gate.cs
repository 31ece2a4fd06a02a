using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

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
        Log.Info($"{SceneObject.Name} opened.", this);
        onOpen?.Invoke();
    }

    public void Close()
    {
        if (!IsOpened) return;
        IsOpened = false;
        Log.Info($"{SceneObject.Name} closed.", this);
        onClose?.Invoke();
    }

    public void Toggle()
    {
        if (IsOpened) Close();
        else Open();
    }
}
