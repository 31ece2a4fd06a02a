namespace Roadhaven.Engine.UI;

/// <summary>Overrides the size a layout group gives its object, or leaves the object out of layout.</summary>
public sealed class LayoutElement : UIBehaviour
{
    /// <summary>Width the group uses; negative for the object's own width.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Height the group uses; negative for the object's own height.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Leaves the object where it is.</summary>
    public bool IgnoreLayout { get; set; }
}
