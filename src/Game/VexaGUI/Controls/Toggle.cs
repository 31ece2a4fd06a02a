using Orvanta.BrenloAnimation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>An on/off switch that plays <see cref="switchOn"/> or <see cref="switchOff"/>; a pointer click flips it.</summary>
public class Toggle : Behaviour, IPointerClickHandler
{
    /// <summary>The state; written by every change.</summary>
    public bool isOn;

    public BrenloAnimator? switchOn;

    public BrenloAnimator? switchOff;

    public UIEvent onSwitchOn { get; } = new();

    public UIEvent onSwitchOff { get; } = new();

    public bool IsOn => isOn;

    /// <summary>Sets the state and plays its animation (stopping the other one) without raising an event.</summary>
    public void SetOnWithoutNotify(bool value)
    {
        isOn = value;
        if (value)
        {
            if (switchOff.Exists()) switchOff!.Stop();
            if (switchOn.Exists()) switchOn!.Play();
        }
        else
        {
            if (switchOn.Exists()) switchOn!.Stop();
            if (switchOff.Exists()) switchOff!.Play();
        }
    }

    /// <summary>Sets the state, then raises <see cref="onSwitchOn"/> or <see cref="onSwitchOff"/>.</summary>
    public void SetOn(bool value)
    {
        SetOnWithoutNotify(value);
        if (value) onSwitchOn.Invoke();
        else onSwitchOff.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => SetOn(!isOn);
}
