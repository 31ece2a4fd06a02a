using Orvanta.TovikDatabase;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle;

/// <summary>A screen with one slider per ranged value of a group, rebuilt for every vehicle and saved when disabled.</summary>
public abstract class VehicleSettingsScreenBase : VehicleCustomizationScreenBase
{
    public RectTransform? content;

    public List<SceneObject> instancedItems = new();

    private RangedCustomizationValue[] _values = [];

    public override void Initialize(CustomizableVehicle? vehicle)
    {
        foreach (var item in instancedItems) EngineObject.Destroy(item);
        instancedItems.Clear();
        _values = [];
        if (vehicle is null) return;
        _values = BuildSliders(vehicle);
    }

    protected override void OnVehicleChange(CustomizableVehicle? vehicle) => Initialize(vehicle);

    protected override void OnDisable()
    {
        using (TovikDB.Group())
        {
            foreach (var value in _values)
                if (!value.Save()) value.Load();
        }
    }

    /// <summary>Creates the sliders in their fixed order and returns their values in the same order.</summary>
    protected abstract RangedCustomizationValue[] BuildSliders(CustomizableVehicle vehicle);

    protected void AddSlider<TSlider, TValue>(ObjectTemplate? template, TValue value)
        where TSlider : RangedCustomizationValueSliderBaseT<TValue>
        where TValue : RangedCustomizationValue
    {
        if (template is null) return;
        var slider = EngineObject.Instantiate<TSlider>(template, content?.Transform ?? Transform);
        slider.SetRangedCustomizationValue(value);
        slider.SceneObject.SetActive(true);
        instancedItems.Add(slider.SceneObject);
    }
}
