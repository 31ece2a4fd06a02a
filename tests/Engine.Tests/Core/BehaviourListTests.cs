/*
 * Checks how BehaviourList treats adds and removes made while it is being walked. Each theory row
 * is a small script: the names added first, the changes made inside the first call, and the names
 * expected from that walk and from the next. The test looks the names up in a dictionary of
 * ready-made behaviours, and Walk records whom ForEach calls.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Tests.Core;

public sealed class BehaviourListTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Dictionary<string, Marked> _byName = new();
    private readonly BehaviourList _list = new();

    public BehaviourListTests()
    {
        // Created in name order, so equal run orders keep name order.
        foreach (var name in new[] { "a", "b", "c" }) _byName[name] = new SceneObject(name).AddComponent<Marked>();
    }

    public void Dispose() => _host.Dispose();

    /// <param name="members">Added before the walk ("a a" adds a twice).</param>
    /// <param name="duringFirstCall">Changes made from the walk's first call: +x adds, -x removes.</param>
    [Theory]
    [InlineData("a a b", "", "a b", "a b")]
    [InlineData("a b c", "-b", "a c", "a c")]
    [InlineData("a b", "+c", "a b", "a b c")]
    [InlineData("a b", "+c +c", "a b", "a b c")]
    [InlineData("a b", "+c +c -c", "a b", "a b")]
    [InlineData("a b", "+b +a", "a b", "a b")]
    [InlineData("a b", "+b -b", "a", "a")]
    [InlineData("a b", "-b +b", "a", "a b")]
    [InlineData("a b", "-a +a -a +a", "a b", "a b")]
    [InlineData("a b", "-a -b +b -b", "a", "")]
    public void A_walk_calls_each_member_once_in_order_and_changes_made_during_it_count_from_the_next_walk(
        string members, string duringFirstCall, string calledNow, string calledNext)
    {
        foreach (var name in Names(members)) _list.Add(_byName[name]);
        var first = true;

        var now = Walk(_ =>
        {
            // Without this flag the changes would be applied again from later calls of the same
            // walk.
            if (!first) return;
            first = false;
            // For "a b" with "-b +b", b is removed and added back during a's call: this walk calls
            // only a, the next one a and b.
            foreach (var change in Names(duringFirstCall))
            {
                var behaviour = _byName[change[1..]];
                if (change[0] == '+') _list.Add(behaviour);
                else _list.Remove(behaviour);
            }
        });

        Assert.Equal(Names(calledNow), now);
        Assert.Equal(Names(calledNext), Walk(_ => { }));
    }

    private List<string> Walk(Action<Behaviour> also)
    {
        var called = new List<string>();
        // The name is recorded before the changes run, so a behaviour that removes itself still
        // counts as called.
        _list.ForEach(b =>
        {
            called.Add(b.Name);
            also(b);
        });
        return called;
    }

    /// <summary>
    /// Dropping empty entries turns "" into no names at all; an empty entry would make change[1..]
    /// throw.
    /// </summary>
    private static string[] Names(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
