/*
 * Gives the spline drawing code static access to one shared settings object. Each public static
 * property reads or writes the matching field through Instance, whose first use loads the object
 * or builds a default one. ForgetLoaded drops it on a run reset, so the next access loads again.
 */
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Spline;

/// <summary>
/// Drawing settings of the spline library, loaded once from the resource folder under "SplineSettings" and cached
/// for the rest of the run; without that resource the defaults apply, with a log line.
/// </summary>
public sealed class SplineSettings : Asset
{
    public const string ResourceName = "SplineSettings";

    private static SplineSettings? s_instance;

    public float pointRadius = 0.5f;
    public float tangentPointRadius = 0.2f;
    public PlacementMode placementMode = PlacementMode.CameraView;
    public Color lineColor = new(1f, 1f, 1f, 1f);
    public Color normalColor = new(0f, 1f, 1f, 1f);
    public Color arrowColor = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Even a plain read can trigger the load; a write changes the cached object, so later reads
    /// see it until the reset.
    /// </summary>
    public static float PointRadius { get => Instance.pointRadius; set => Instance.pointRadius = value; }
    public static float TangentPointRadius { get => Instance.tangentPointRadius; set => Instance.tangentPointRadius = value; }
    public static PlacementMode PlacementMode { get => Instance.placementMode; set => Instance.placementMode = value; }
    public static Color LineColor { get => Instance.lineColor; set => Instance.lineColor = value; }
    public static Color NormalColor { get => Instance.normalColor; set => Instance.normalColor = value; }
    public static Color ArrowColor { get => Instance.arrowColor; set => Instance.arrowColor = value; }

    private static SplineSettings Instance
    {
        get
        {
            if (s_instance is not null) return s_instance;
            s_instance = Resources.Load<SplineSettings>(ResourceName);
            if (s_instance is null)
            {
                Log.Warning($"No \"{ResourceName}\" resource is registered; splines draw with the default settings.");
                // The fallback is cached like a loaded asset, so the lookup and the warning are
                // not repeated until ForgetLoaded runs, and values set on it are lost then.
                s_instance = new SplineSettings();
            }
            return s_instance;
        }
    }

    [RunStateReset]
    internal static void ForgetLoaded() => s_instance = null;
}
