namespace Roadhaven.Engine.UI;

/// <summary>An interface rectangle that shows the blurred picture of its <see cref="Source"/> behind it.</summary>
public sealed class BackgroundBlurImage : Behaviour
{
    /// <summary>The blurred camera picture shown, or null for none.</summary>
    public BlurSource? Source { get; set; }
}
