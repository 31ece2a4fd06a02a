/*
 * Checks how SelectableItemGroup keeps its selection in line with the items behind its rows. Store
 * builds a list with rows A, B and C, where each row has a SelectableItem, a view showing it and
 * two state objects, and adds the views to the group. Tests toggle the items rather than calling
 * the group, so the change has to travel from item to view to group. They then read the selection
 * back as a string of row names and compare the number of change events.
 */
using Orvanta.SelectionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.SelectionSystem;

public class SelectableItemGroupTests
{
    /// <summary>A group with rows A, B, C (items unselected unless preselected) and a change counter.</summary>
    private sealed class Store : IDisposable
    {
        public Store(bool multiple, bool allowAllDeselect, string preselected = "")
        {
            Host = new TestHost();
            var list = new SceneObject("List");
            Group = list.AddComponent<SelectableItemGroup>(g =>
            {
                g.allowMultipleSelect = multiple;
                g.allowAllDeselect = allowAllDeselect;
            });
            // Subscribed before the rows are added, so changes raised while building are counted
            // too; the reset at the end of the constructor discards them.
            Group.OnSelectionChange += () => Changes++;
            foreach (var name in new[] { "A", "B", "C" })
            {
                var row = new SceneObject(name, list.Transform);
                var on = new SceneObject(name + "On", row.Transform);
                var off = new SceneObject(name + "Off", row.Transform);
                var view = row.AddComponent<SelectableItemView>(v =>
                {
                    v.selectedState = on;
                    v.notSelectedState = off;
                });
                // A row starts selected when its letter occurs in the string: "B" selects only the
                // second row, and the default selects none.
                var item = new SelectableItem(preselected.Contains(name));
                // The view gets its item before it joins the group, so that the group can see at
                // once whether the row is already selected.
                view.Initialize(item);
                Items[name] = item;
                Views[name] = view;
                Group.AddItem(view);
            }
            Changes = 0;
        }

        public TestHost Host { get; }

        public SelectableItemGroup Group { get; }

        public Dictionary<string, SelectableItem> Items { get; } = new();

        public Dictionary<string, SelectableItemView> Views { get; } = new();

        public int Changes { get; private set; }

        /// <summary>
        /// Keeps the group's own order, so a comparison with "BCA" checks the sequence as well as
        /// the members.
        /// </summary>
        public string Current => string.Concat(Group.CurrentSelections.Select(v => v.Name));

        /// <summary>Taps rows in order: each letter toggles that row's item.</summary>
        public void Tap(string rows)
        {
            // A letter without a row throws KeyNotFoundException, so a typing slip in the test
            // data shows up at once.
            foreach (var row in rows) Items[row.ToString()].Toggle();
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    // Single selection: the new row replaces the old one, one change per tap.
    [InlineData(false, false, "A", "A", 1)]
    [InlineData(false, false, "AB", "B", 2)]
    // Tapping the only selected row: it comes straight back unless nothing may be selected.
    [InlineData(false, false, "AA", "A", 2)]
    [InlineData(false, true, "AA", "", 2)]
    // Multiple selection: newest first; after a deselection, list order.
    [InlineData(true, false, "ACB", "BCA", 3)]
    [InlineData(true, false, "ACBC", "AB", 4)]
    [InlineData(true, true, "ACAC", "", 4)]
    [InlineData(true, false, "AA", "A", 2)]
    public void Taps_give_the_expected_selection(bool multiple, bool allowAllDeselect, string taps, string current, int changes)
    {
        using var store = new Store(multiple, allowAllDeselect);

        store.Tap(taps);

        Assert.Equal(current, store.Current);
        Assert.Equal(changes, store.Changes);
        // The item, the selected object and the unselected object must agree for every row. This
        // catches a row that the group dropped from its selection but whose item or display still
        // says selected.
        foreach (var (name, item) in store.Items)
        {
            Assert.Equal(current.Contains(name), item.IsSelected);
            Assert.Equal(item.IsSelected, store.Views[name].selectedState!.ActiveSelf);
            Assert.Equal(!item.IsSelected, store.Views[name].notSelectedState!.ActiveSelf);
        }
    }

    /// <summary>
    /// No tap happens here: joining the group with a selected item is enough to appear in the
    /// selection.
    /// </summary>
    [Fact]
    public void Adding_a_row_whose_item_is_selected_counts_as_selecting_it()
    {
        using var store = new Store(multiple: false, allowAllDeselect: false, preselected: "B");

        Assert.Equal("B", store.Current);
    }

    /// <summary>
    /// When the selected row A goes and an empty selection is not allowed, B, the first row left,
    /// takes its place. When it is allowed, nothing is selected afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, "A", "B")]
    [InlineData(true, "A", "")]
    public void Removing_the_selected_row_drops_it_from_the_selection(bool allowAllDeselect, string remove, string current)
    {
        using var store = new Store(multiple: false, allowAllDeselect, preselected: "A");

        store.Group.RemoveItem(store.Views[remove]);

        Assert.Equal(current, store.Current);
        Assert.DoesNotContain(store.Views[remove], store.Group.viewItems);
    }

    [Fact]
    public void A_row_removed_after_its_view_let_go_of_its_item_leaves_the_selection_too()
    {
        using var store = new Store(multiple: true, allowAllDeselect: true);
        store.Tap("AB");

        // Disabling the view makes it let go of its item, so the group can no longer learn about A
        // through the item. Removal must still take the view itself out of the selection.
        store.Views["A"].Enabled = false;
        store.Group.RemoveItem(store.Views["A"]);

        Assert.Equal("B", store.Current);
    }

    [Fact]
    public void Clear_empties_the_group_and_an_empty_group_clears_quietly()
    {
        using var store = new Store(multiple: true, allowAllDeselect: true);
        store.Tap("AB");

        store.Group.Clear();
        // The second call finds nothing to clear and must simply return.
        store.Group.Clear();

        Assert.Empty(store.Group.viewItems);
        Assert.Equal("", store.Current);
        Assert.False(store.Items["A"].IsSelected);
    }

    [Fact]
    public void The_group_collects_its_child_rows_when_it_wakes()
    {
        using var host = new TestHost();
        // The rows are created before the group component is added, and nobody calls AddItem, so
        // the group has to find them among its children. The views have no items, hence the empty
        // selection.
        var template = new ObjectTemplate("List", root =>
        {
            foreach (var name in new[] { "A", "B" })
                new SceneObject(name, root.Transform).AddComponent<SelectableItemView>();
            root.AddComponent<SelectableItemGroup>();
        });

        var group = EngineObject.Instantiate<SelectableItemGroup>(template);

        Assert.Equal(new[] { "A", "B" }, group.viewItems.Select(v => v.Name));
        Assert.Empty(group.CurrentSelections);
    }
}
