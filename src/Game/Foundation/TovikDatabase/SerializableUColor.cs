using Roadhaven.Engine.Core;

namespace Orvanta.TovikDatabase;

/// <summary>A colour as the save store writes it: the members "r", "g", "b", "a" in this order.</summary>
public struct SerializableUColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public SerializableUColor(Color color)
    {
        r = color.R;
        g = color.G;
        b = color.B;
        a = color.A;
    }

    public readonly Color ToUColor() => new(r, g, b, a);
}
