/*
 * Tests that a window host refuses to start, with a one-line explanation, when no display can be
 * reached. The tests replace the two display variables, which belong to the whole process, and put
 * the saved values back in a finally block so that a failed assertion does not leave them changed
 * for other tests.
 */
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Hosting;

public sealed class WindowHostTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "", "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(":54321", null, "':54321' cannot be reached")]
    [InlineData("not-a-display", null, "'not-a-display' cannot be reached")]
    [InlineData(null, "wayland-0", null)]
    public void A_window_is_refused_in_one_line_unless_a_display_can_be_reached(string? display, string? wayland, string? problem)
    {
        var savedDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        var savedWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            // Passing null removes the variable, so nothing from the machine running the tests
            // gets through.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);

            var found = WindowHost.DisplayProblem();

            // A null problem stands for a display setting that is accepted.
            if (problem is null) Assert.Null(found);
            else
            {
                Assert.NotNull(found);
                Assert.Contains(problem, found, StringComparison.Ordinal);
                Assert.DoesNotContain('\n', found);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }

    [Fact]
    public void A_window_host_without_a_display_throws_before_it_becomes_the_running_host()
    {
        var savedDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        var savedWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);

            Assert.Throws<NoDisplayException>(() => new WindowHost(new HostOptions()));

            // The refusal must come before the host becomes the current one; another host can then
            // start as though the first had never been tried.
            Assert.Null(EngineHost.Current);
            using var next = new TestHost();
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", savedDisplay);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }
}
