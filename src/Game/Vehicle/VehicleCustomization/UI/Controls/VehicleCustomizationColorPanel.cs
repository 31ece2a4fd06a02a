/*
 * Binds a colour picker and two sliders to one paint. Initialize stores the paint, gives its price
 * to the buy button and copies its values into the controls. From then on each control event
 * writes straight into the paint and shows the button. The edits stay on the paint until OnBuy
 * saves them or RevertValues loads the paint again.
 */
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>Edits one paint live; every change shows the buy button, and buying pays the paint's price and saves it.</summary>
public class VehicleCustomizationColorPanel : Behaviour
{
    public ColorPicker? colorField;

    public Slider? metallicSlider;

    public Slider? reflectionSlider;

    public BuyButton? buyButton;

    public CustomizationColor? paint;

    protected override void OnWake() => SetBuyButtonVisible(false);

    public void Initialize(CustomizationColor newPaint)
    {
        paint = newPaint;
        if (buyButton is not null && paint.Currency is not null) buyButton.Initialize(paint.Currency, paint.Price, OnBuy);
        if (colorField is not null)
        {
            // The handler is off while the paint's own colour is written, so an event raised by
            // that write does not count as an edit and show the buy button. Removing it first also
            // keeps a repeated Initialize from subscribing twice.
            colorField.onColorChanged -= OnColorPicked;
            colorField.color = paint.Color;
            colorField.onColorChanged += OnColorPicked;
        }
        SetSlider(metallicSlider, paint.Metallic, OnMetallicChanged);
        SetSlider(reflectionSlider, paint.Reflection, OnReflectionChanged);
    }

    /// <summary>Drops the unsaved changes of the paint.</summary>
    public void RevertValues() => paint?.Load();

    private static void SetSlider(Slider? slider, float value, Action<float> handler)
    {
        if (slider is null) return;
        // Same order as for the colour: remove, write, add.
        slider.OnValueChanged.RemoveListener(handler);
        slider.Value = value;
        slider.OnValueChanged.AddListener(handler);
    }

    private void OnColorPicked(Color color)
    {
        paint?.SetColor(color);
        SetBuyButtonVisible(true);
    }

    private void OnMetallicChanged(float value)
    {
        paint?.SetMetallic(value);
        SetBuyButtonVisible(true);
    }

    private void OnReflectionChanged(float value)
    {
        paint?.SetReflection(value);
        SetBuyButtonVisible(true);
    }

    private void OnBuy()
    {
        paint?.Save();
        SetBuyButtonVisible(false);
    }

    private void SetBuyButtonVisible(bool visible) => buyButton?.SceneObject.SetActive(visible);
}
