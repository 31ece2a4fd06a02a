using BenchmarkDotNet.Attributes;
using Roadhaven.Content;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Benchmarks;

/// <summary>
/// The interface's layout of a screen full of controls (the controls demo: buttons, toggles, sliders, a scroll view,
/// text fields and rich-text labels): fitting the canvases, running the layout groups and listing the graphics to
/// draw, as every frame does once. Painting needs a window: the rendered runs ("rendered") give its time as the
/// interface phase of the menu.
/// </summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    private TestHost? _host;

    [Params("ControlsDemoScene", "Settings")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(o =>
        {
            o.RegisterContent = RoadhavenContent.Register;
            o.LoadFirstScene = true;
            o.FirstScene = Scene;
        });
        _host.Step(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Layout() => UISystem.Refresh();
}
