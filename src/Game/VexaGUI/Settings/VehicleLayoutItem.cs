using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>One layout of the driving controls: the type key it belongs to and the object that shows it.</summary>
public sealed class VehicleLayoutItem
{
    public string type = string.Empty;
    public SceneObject? gameObject;
}
