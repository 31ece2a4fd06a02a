using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>A camera's blurred picture that background-blur images show; on the camera's object.</summary>
public sealed class BlurSource : Behaviour
{
    /// <summary>The blur radius in pixels.</summary>
    public float Radius { get; set; } = 8f;
}
