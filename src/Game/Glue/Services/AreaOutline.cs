using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Glue.Services;

/// <summary>
/// Paints the ground lines of a service area in the colour of its outline graphic, which the area effect animates; the
/// graphic itself sits on no canvas and is never drawn.
/// </summary>
public sealed class AreaOutline : Behaviour
{
    public Graphic? graphic;
    public MeshRenderer[] lines = [];

    protected override void OnLateFrame()
    {
        if (!graphic.Exists()) return;
        var color = graphic!.Color.WithAlpha(1f);
        foreach (var line in lines) line.Material.Color = color;
    }
}
