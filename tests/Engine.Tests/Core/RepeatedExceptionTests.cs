/*
 * Checks how the host logs an exception that a behaviour throws on each frame: one full entry with
 * a stack trace, then periodic repeat counts, kept apart per component and per message. Each step
 * here throws, so rethrowing is off to let the frame loop carry on and leave the evidence in the
 * host's log.
 */
using System.Text.RegularExpressions;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Core;

public sealed class RepeatedExceptionTests : IDisposable
{
    private readonly TestHost _host = new() { RethrowExceptions = false };

    public void Dispose() => _host.Dispose();

    public sealed class Failing : Behaviour
    {
        public string Message = "broken every frame";

        protected internal override void OnFrame() => throw new InvalidOperationException(Message);
    }

    [Fact]
    public void An_exception_thrown_every_frame_is_logged_in_full_once_then_counted_once_a_second()
    {
        var first = new SceneObject("First").AddComponent<Failing>();
        var second = new SceneObject("Second").AddComponent<Failing>();
        _host.FrameSeconds = 1f / 60f;

        _host.Step(180);

        foreach (var failing in new[] { first, second })
        {
            var lines = _host.Logs.Where(l => ReferenceEquals(l.Context, failing)).ToList();
            Assert.Single(lines, l => l.Message.Contains("   at ", StringComparison.Ordinal));
            var counts = lines.Select(l => Regex.Match(l.Message, @"… repeated (\d+) times$")).Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value)).ToList();
            // Of 180 frames one gives the full entry, so at most 179 repeats can be counted; the
            // repeats of a last, unfinished second may still be uncounted, hence the ranges.
            Assert.InRange(counts.Count, 2, 3);
            Assert.InRange(counts.Sum(), 115, 179);
        }
    }

    [Fact]
    public void A_different_exception_from_the_same_object_is_logged_in_full()
    {
        var failing = new SceneObject("Failing").AddComponent<Failing>();
        _host.Step();
        // Same object and same exception type, so only the new text can make the second entry a
        // full one.
        failing.Message = "broken another way";
        _host.Step();

        Assert.Equal(2, _host.Logs.Count(l => l.Message.Contains("   at ", StringComparison.Ordinal)));
    }
}
