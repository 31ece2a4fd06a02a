/*
 * Drives a FirstFrameQueue directly, without stepping the host, to check that repeated adds keep
 * one entry in its first place and that taking empties the queue.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Core;

public sealed class FirstFrameQueueTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_behaviour_is_queued_at_most_once_in_the_order_first_queued_and_removing_it_leaves_no_trace()
    {
        var a = new SceneObject("A").AddComponent<Marked>();
        var b = new SceneObject("B").AddComponent<Marked>();
        var queue = new FirstFrameQueue();

        queue.Add(a);
        queue.Add(b);
        // This repeat must neither add an entry nor move a behind b.
        queue.Add(a);
        Assert.Equal(new Behaviour[] { a, b }, queue.TakeAll());
        Assert.Empty(queue.TakeAll());

        queue.Add(a);
        queue.Add(a);
        // One removal has to undo both adds, or a would still come out ahead of b.
        queue.Remove(a);
        queue.Add(b);
        Assert.Equal(new Behaviour[] { b }, queue.TakeAll());
    }
}
