using Roadhaven.Engine.Core;

namespace Orvanta.Spline;

/// <summary>The developer-overlay drawing of a spline, in the frame its owner sets.</summary>
public interface ISplineGizmo
{
    Color Color { get; set; }
    bool DisplayNormals { get; set; }
    bool DisplayArrows { get; set; }
    void Draw();
}
