using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A tab: while on it shows <see cref="onState"/> and its panel, while off <see cref="offState"/>; a click turns it on.</summary>
public sealed class TabButton : Behaviour
{
    /// <summary>The state; read when the object wakes.</summary>
    public bool IsOn;

    public UIElement? tabPanel;

    public SceneObject? onState;

    public SceneObject? offState;

    /// <summary>Raised on every <see cref="SetState"/>, changed or not.</summary>
    public event Action? OnStateChange;

    protected override void OnWake()
    {
        UpdateVisuals();
        GetComponent<Button>()?.OnClick.AddListener(() => SetState(true));
        if (IsOn) SetState(true);
    }

    /// <summary>Stores a new state and updates the visuals when it differs, then raises <see cref="OnStateChange"/>.</summary>
    public void SetState(bool isOn)
    {
        if (IsOn != isOn) SetStateWithoutNotify(isOn);
        OnStateChange?.Invoke();
    }

    /// <summary>Stores the state and updates the visuals, without an event.</summary>
    public void SetStateWithoutNotify(bool isOn)
    {
        IsOn = isOn;
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (onState.Exists()) onState!.SetActive(IsOn);
        if (offState.Exists()) offState!.SetActive(!IsOn);
        if (!tabPanel.Exists()) return;
        if (IsOn) tabPanel!.Show();
        else tabPanel!.Hide();
    }
}
