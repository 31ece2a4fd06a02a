/*
 * Pins down how EventService<IHandler> dispatches: the order of calls, duplicates, nulls, and
 * handlers that come or go while a dispatch is running. Add builds a Handler that writes its name
 * into the shared _calls list and registers it with _service, then Dispatch pings the handlers
 * that implement IPing. The tests compare _calls with an expected sequence, so order and
 * repetition count as much as presence. xUnit creates a new instance of the class per test case,
 * so the list and the service start out empty.
 */
using Orvanta.EventSystem;

namespace Roadhaven.Game.Tests.Foundation.Patterns;

public sealed class EventServiceTests
{
    private interface IHandler : IEventBase
    {
    }

    private interface IPing : IHandler
    {
        void Ping();
    }

    /// <summary>
    /// No handler here implements this, so a dispatch to it must call nothing.
    /// </summary>
    private interface IPong : IHandler
    {
        void Pong();
    }

    private sealed class Handler(string name, List<string> calls, Action? onPing = null) : IPing
    {
        public void Ping()
        {
            // The name is logged before the callback runs, so a handler that unregisters itself or
            // dispatches again still shows up ahead of what it causes.
            calls.Add(name);
            onPing?.Invoke();
        }
    }

    private sealed class Other : IHandler
    {
    }

    private readonly List<string> _calls = new();
    private readonly EventService<IHandler> _service = new();

    private Handler Add(string name, Action? onPing = null)
    {
        var handler = new Handler(name, _calls, onPing);
        _service.RegisterHandler(handler);
        return handler;
    }

    private void Dispatch() => _service.ForEachHandlers<IPing>(h => h.Ping());

    [Fact]
    public void DispatchCallsMatchingHandlersInRegistrationOrder()
    {
        Add("a");
        _service.RegisterHandler(new Other());
        _service.RegisterHandler(null);
        Add("b");

        Dispatch();
        _service.ForEachHandlers<IPong>(h => h.Pong());
        _service.ForEachHandlers<IPing>(null);

        Assert.Equal(["a", "b"], _calls);
    }

    /// <summary>
    /// Two registrations give two calls, and one unregister takes away only one of them: 2 + 1 = 3
    /// entries. The stranger was never registered, so removing it must change nothing.
    /// </summary>
    [Fact]
    public void HandlerRegisteredTwiceIsCalledTwiceUntilUnregisteredOnce()
    {
        var a = Add("a");
        _service.RegisterHandler(a);
        Dispatch();
        _service.UnregisterHandler(a);
        _service.UnregisterHandler(new Handler("stranger", _calls));
        Dispatch();

        Assert.Equal(["a", "a", "a"], _calls);
    }

    [Fact]
    public void HandlerAddedDuringADispatchIsReachedByIt()
    {
        // The late handler lands behind "b" and is still reached, so the running dispatch must
        // look at the current end of the list.
        Add("a", () => Add("late"));
        Add("b");

        Dispatch();

        Assert.Equal(["a", "b", "late"], _calls);
    }

    public enum Removal { Itself, EarlierOne, LaterOne }

    [Theory]
    [InlineData(Removal.Itself, new[] { "a", "b", "c", "a", "c" })]
    [InlineData(Removal.EarlierOne, new[] { "a", "b", "c", "b", "c" })]
    [InlineData(Removal.LaterOne, new[] { "a", "b", "a", "b" })]
    public void UnregisteringDuringADispatchSkipsNoOtherHandler(Removal removal, string[] expected)
    {
        // Declared up front because the lambda of "b" captures all three, and "c" is assigned only
        // after that lambda is created.
        Handler? a = null, b = null, c = null;
        a = Add("a");
        b = Add("b", () =>
        {
            _service.UnregisterHandler(removal switch
            {
                Removal.Itself => b,
                Removal.EarlierOne => a,
                _ => c,
            });
        });
        c = Add("c");

        Dispatch();
        Dispatch();

        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void NestedDispatchesBothSurviveAnUnregister()
    {
        Handler? b = null;
        var nested = false;
        // The outer "a" starts a full inner run: "a" returns at once, "b" removes itself, "c" is
        // called. The outer run then goes on past the vanished "b" to "c", which gives a, a, b, c,
        // c.
        Add("a", () =>
        {
            if (nested) return;
            nested = true;
            Dispatch();
        });
        b = Add("b", () => _service.UnregisterHandler(b));
        Add("c");

        Dispatch();

        Assert.Equal(["a", "a", "b", "c", "c"], _calls);
    }

    [Fact]
    public void RegisteringFromAnotherServiceAppendsItsHandlersInOrder()
    {
        var other = new EventService<IHandler>();
        Add("mine");
        other.RegisterHandler(new Handler("x", _calls));
        other.RegisterHandler(null);
        other.RegisterHandler(new Handler("y", _calls));

        _service.RegisterHandlersFromService(other);
        Dispatch();
        _service.UnregisterHandlersFromService(other);
        _calls.Add("|");
        Dispatch();

        Assert.Equal(["mine", "x", "y", "|", "mine"], _calls);
    }

    [Fact]
    public void RegisteringFromItselfDoublesEachHandlerOnceAndUnregisteringFromItselfEmptiesIt()
    {
        Add("a");
        Add("b");

        // Source and target are the same list here, so the copy must stop after the two handlers
        // present at the start instead of chasing its own additions.
        _service.RegisterHandlersFromService(_service);
        Dispatch();
        _service.UnregisterHandlersFromService(_service);
        _calls.Add("|");
        Dispatch();

        Assert.Equal(["a", "b", "a", "b", "|"], _calls);
    }
}
