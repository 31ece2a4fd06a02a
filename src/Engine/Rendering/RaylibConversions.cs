using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>The one place engine values become raylib's, for everything that draws with raylib.</summary>
public static class RaylibConversions
{
    /// <summary>The colour as raylib's 8-bit RGBA.</summary>
    public static RL.Color ToRaylib(this Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RL.Color(r, g, b, a);
    }

    /// <summary>The rectangle with the same numbers; the caller has put it in raylib's top-left pixel frame.</summary>
    public static RL.Rectangle ToRaylib(this RectBounds bounds) => new(bounds.X, bounds.Y, bounds.Width, bounds.Height);

    /// <summary>A transform matrix as raylib reads it: the transpose of System.Numerics' row-vector form.</summary>
    public static Matrix4x4 ToRaylibMatrix(this Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}
