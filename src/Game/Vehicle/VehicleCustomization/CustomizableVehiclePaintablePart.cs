using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Orvanta.Vehicle;

/// <summary>A painted part of a vehicle: it follows one paint of the vehicle's paint group on its meshes' own materials.</summary>
public abstract class CustomizableVehiclePaintablePart : Behaviour
{
    /// <summary>A renderer and the index of the material it paints, so a body with glass and trim materials is painted on its paint only.</summary>
    public sealed class MeshData
    {
        public MeshRenderer? renderer;

        public int materialIndex;

        /// <summary>The renderer's own copy of the painted material; null without a renderer.</summary>
        public Material? Material => renderer?.GetMaterial(materialIndex);
    }

    public MeshData[] meshes = [];

    public CustomizableVehicle? Vehicle { get; private set; }

    public CustomizationColor? color;

    protected override void OnWake()
    {
        Vehicle = GetComponentInParent<CustomizableVehicle>();
        color = GetColor();
        if (color is null) return;
        color.OnValueChanged += Repaint;
        Repaint();
    }

    protected override void OnDestroyed()
    {
        if (color is not null) color.OnValueChanged -= Repaint;
    }

    protected abstract CustomizationColor? GetColor();

    protected PaintCustomizationGroup? Paints => Vehicle?.GetCustomizationGroup<PaintCustomizationGroup>();

    private void Repaint()
    {
        foreach (var mesh in meshes)
        {
            if (mesh.Material is not { } material) continue;
            material.SetColor(Material.ColorProperty, color!.Color);
            material.SetColor(Material.BaseColorProperty, color.Color);
            material.SetFloat(Material.MetallicProperty, color.Metallic);
            material.SetFloat(Material.SmoothnessProperty, color.Reflection);
        }
    }
}
