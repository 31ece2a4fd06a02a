using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>Shows exactly the items of the current layout type while enabled, following every change.</summary>
public abstract class VehicleLayoutGroup : Behaviour
{
    /// <summary>The items to switch.</summary>
    protected abstract VehicleLayoutItem[] Items { get; }

    /// <summary>The key of the current type, or null when there is none.</summary>
    protected abstract string? CurrentKey { get; }

    /// <summary>Starts or stops listening to the layout's change event.</summary>
    protected abstract void Listen(Action apply, bool listen);

    protected override void OnEnable()
    {
        Listen(Apply, true);
        Apply();
    }

    protected override void OnDisable() => Listen(Apply, false);

    private void Apply()
    {
        var key = CurrentKey;
        foreach (var item in Items)
            if (item.gameObject.Exists()) item.gameObject!.SetActive(string.Equals(item.type, key, StringComparison.Ordinal));
    }
}
