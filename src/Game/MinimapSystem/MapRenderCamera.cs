using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Orvanta.MinimapSystem;

/// <summary>Draws a map camera on its own clock: <see cref="updateRate"/> times a second of real time, every frame at 0, never when negative.</summary>
public sealed class MapRenderCamera : Behaviour
{
    public int updateRate = 30;
    public Camera? camera;
    private float _nextRender;

    /// <summary>How many times it has drawn its camera.</summary>
    public int RenderCount { get; private set; }

    protected override void OnWake()
    {
        camera ??= GetComponent<Camera>();
        if (camera is not null) camera.RendersAutomatically = false;
    }

    protected override void OnEnable()
    {
        // The routine draws once at once, then on each interval.
        _nextRender = Time.RealSinceStartup;
        if (updateRate > 0) Draw();
    }

    protected override void OnLateFrame()
    {
        if (updateRate == 0)
        {
            Draw();
            return;
        }
        if (updateRate < 0 || Time.RealSinceStartup < _nextRender) return;
        Draw();
    }

    private void Draw()
    {
        if (updateRate > 0)
        {
            // Keeps to the rate over time, but after a long stall starts afresh instead of drawing to catch up.
            var interval = 1f / updateRate;
            _nextRender = Math.Max(_nextRender + interval, Time.RealSinceStartup - interval);
        }
        if (camera is null || !camera.IsActiveAndEnabled) return;
        camera.Render();
        RenderCount++;
    }
}
