using System.Numerics;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI.Effects;

/// <summary>
/// A soft shadow under the graphic on its object, drawn just before it in the shape of its rectangle (rounded as a
/// rounded box, round as a circle); it is drawn again whenever <see cref="CustomHash"/> changes.
/// </summary>
public sealed class SoftShadow : Behaviour
{
    /// <summary>The shadow's softness in canvas units: how far its edge fades, centred on the shape's outline.</summary>
    public float Blur { get; set; } = 12f;

    /// <summary>How far the shadow lies from the graphic, in canvas units (y up, so a negative y falls below).</summary>
    public Vector2 Offset { get; set; } = new(0f, -6f);

    /// <summary>How much larger than the graphic the shadow is on every side, in canvas units.</summary>
    public float Spread { get; set; }

    /// <summary>The shadow's colour; its alpha is the darkness at the shadow's core.</summary>
    public Color Color { get; set; } = new(0f, 0f, 0f, 0.45f);

    /// <summary>A hash of what the shadow follows; a new value asks for a redraw.</summary>
    public int CustomHash
    {
        get => _customHash;
        set
        {
            if (_customHash == value) return;
            _customHash = value;
            Redraws++;
        }
    }

    /// <summary>How many times the shadow was asked to redraw.</summary>
    public int Redraws { get; private set; }

    private int _customHash;
}
