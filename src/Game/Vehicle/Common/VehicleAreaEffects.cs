/*
 * Turns detector events into a target colour and eases the graphic towards it frame by frame. The
 * detector reports vehicles that touch the area and keeps the count, while the detector area
 * reports those fully inside. Both sets of handlers only write lineColor, which OnFrame then
 * follows. Completion has no flag of its own: it is read back from lineColor, so changing that
 * field also changes how the detector handlers decide.
 */
using Orvanta.DetectorSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.UI;

namespace Orvanta.Vehicle.Common;

/// <summary>
/// The outline of a service area: it eases towards the detection colour while a vehicle touches the area, towards the
/// completion colour while one is fully inside, and back to its own colour when the last one left; particle systems
/// follow its colour.
/// </summary>
public abstract class VehicleAreaEffects<T> : Behaviour where T : class, IDetectable
{
    /// <summary>
    /// Compared with a squared distance, so it allows a gap of about 0.00001 in a single channel.
    /// </summary>
    private const float ColorEqualityEpsilon = 1e-10f;

    public DetectorT<T>? detector;
    public DetectorAreaT<T>? detectorArea;
    public Color colorComplete = new(0.45f, 1f, 0f, 1f);
    public Color colorDetection = new(1f, 0.35f, 0.37f, 1f);
    public Graphic? graphic;
    public ParticleSystem[] particles = [];

    protected Color colorDefault;
    protected Color lineColor;
    protected int detections;

    /// <summary>The colour the outline is moving towards.</summary>
    public Color LineColor => lineColor;

    protected override void OnWake()
    {
        colorDefault = graphic.Exists() ? graphic!.Color : Color.White;
        lineColor = colorDefault;
        // Without an area the detector is not subscribed either, and the outline keeps its own
        // colour.
        if (!detectorArea.Exists()) return;
        detectorArea!.OnDetectionEnter += OnAreaEnter;
        detectorArea.OnDetectionExit += OnAreaExit;
        if (!detector.Exists()) return;
        detector!.OnDetectionEnter += OnDetectorEnter;
        detector.OnDetectionExit += OnDetectorExit;
    }

    protected override void OnEnable() => lineColor = colorDefault;

    protected override void OnFrame()
    {
        if (!graphic.Exists()) return;
        var c = graphic!.Color;
        // Covers a share of the remaining gap: a 0.02 s frame closes 20% of it, and frames of 0.1
        // s or longer land on the target without overshooting.
        var t = Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
        graphic.Color = new Color(c.R + (lineColor.R - c.R) * t, c.G + (lineColor.G - c.G) * t, c.B + (lineColor.B - c.B) * t, c.A + (lineColor.A - c.A) * t);
        foreach (var system in particles)
            if (system.Exists())
                system.StartColor = graphic.Color;
    }

    protected override void OnDestroyed()
    {
        if (detectorArea.Exists())
        {
            detectorArea!.OnDetectionEnter -= OnAreaEnter;
            detectorArea.OnDetectionExit -= OnAreaExit;
        }
        if (detector.Exists())
        {
            detector!.OnDetectionEnter -= OnDetectorEnter;
            detector.OnDetectionExit -= OnDetectorExit;
        }
    }

    private void OnAreaEnter(T vehicle) => lineColor = colorComplete;

    private void OnAreaExit(T vehicle) => lineColor = colorDetection;

    private void OnDetectorEnter(T vehicle)
    {
        detections++;
        // A further vehicle touching the area must not replace the completion colour.
        if (!IsComplete) lineColor = colorDetection;
    }

    private void OnDetectorExit(T vehicle)
    {
        detections--;
        if (detections == 0 && !IsComplete) lineColor = colorDefault;
    }

    private bool IsComplete => SquaredDifference(lineColor, colorComplete) < ColorEqualityEpsilon;

    private static float SquaredDifference(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da;
    }
}
