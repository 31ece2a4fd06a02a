using Raylib_cs;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Diagnostics;

/// <summary>
/// The frame-time overlay: frames per second, frame time and the time of each phase, averaged over a quarter second,
/// in the top left corner over everything else. Shown with the developer overlay (F3 in development runs) or when
/// <see cref="Shown"/> is set by the player's settings.
/// </summary>
public sealed class FrameTimeOverlay : EngineSystem
{
    private const double RefreshMs = 250.0;
    private const int FontSize = 20;
    private const int Margin = 8;

    private double _sumTotal, _sumSimulation, _sumWorld, _sumInterface, _sumPresent;
    private int _frames;
    private string _fpsLine = "";
    private string _phaseLine = "";

    /// <summary>Whether the overlay shows even when the developer overlay is off.</summary>
    public static bool Shown { get; set; }

    /// <summary>Whether the overlay is drawn this frame.</summary>
    public static bool IsVisible => Shown || DeveloperOverlay.Visible;

    /// <inheritdoc />
    public override int Order => 1000;

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new FrameTimeOverlay());

    [RunStateReset]
    private static void Reset() => Shown = false;

    /// <inheritdoc />
    public override void PollInput()
    {
        if (!IsVisible) return;
        var last = FrameTimings.Last;
        if (last.Total <= 0) return;
        _sumTotal += last.Total;
        _sumSimulation += last.Simulation;
        _sumWorld += last.World;
        _sumInterface += last.Interface;
        _sumPresent += last.Present;
        _frames++;
        if (_sumTotal < RefreshMs) return;
        // The lines are made four times a second, not every frame, so a shown overlay hardly allocates.
        var n = _frames;
        _fpsLine = $"{1000.0 * n / _sumTotal:F0} fps  {_sumTotal / n:F1} ms";
        _phaseLine = $"sim {_sumSimulation / n:F1}  3D {_sumWorld / n:F1}  UI {_sumInterface / n:F1}  present {_sumPresent / n:F1}";
        _sumTotal = _sumSimulation = _sumWorld = _sumInterface = _sumPresent = 0;
        _frames = 0;
    }

    /// <inheritdoc />
    public override void DrawOverlay()
    {
        if (!IsVisible || _fpsLine.Length == 0) return;
        var width = Math.Max(Raylib.MeasureText(_fpsLine, FontSize), Raylib.MeasureText(_phaseLine, FontSize));
        Raylib.DrawRectangle(Margin / 2, Margin / 2, width + Margin * 2, FontSize * 2 + Margin * 3, new Raylib_cs.Color(0, 0, 0, 170));
        Raylib.DrawText(_fpsLine, (int)(Margin * 1.5f), Margin + Margin / 2, FontSize, Raylib_cs.Color.RayWhite);
        Raylib.DrawText(_phaseLine, (int)(Margin * 1.5f), Margin * 2 + FontSize, FontSize, Raylib_cs.Color.RayWhite);
    }
}
