/*
 * Checks the general interface controls: value switches with page indicators, progress bars,
 * toggle groups, tabs, buy buttons, and the link and quit buttons. Small builders such as Switch,
 * Radio, Tabs and NewBuyButton assemble a control from scene objects, and the tests then press
 * buttons or call methods and compare state and raised events. A host must exist before a builder
 * runs. The two currencies are static and shared, so tests that pay set the balance themselves
 * first.
 */
using Orvanta.CurrencySystem;
using Orvanta.PurchaseSystem;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Toggle = Orvanta.VexaGUI.Toggle;

namespace Roadhaven.Game.Tests.VexaGUI;

public sealed class ControlsTests
{
    /// <summary>
    /// Template for one page indicator, with a child object for each of its two states. The
    /// children are created first so that the setup callback can assign them to the item.
    /// </summary>
    private static readonly ObjectTemplate s_indicator = new("Indicator", root =>
    {
        var selected = new SceneObject("Selected", root.Transform);
        var notSelected = new SceneObject("NotSelected", root.Transform);
        root.AddComponent<PaginationItem>(i =>
        {
            i.selected = selected;
            i.notSelected = notSelected;
        });
    });

    /// <summary>
    /// Builds a complete switch under one root. The child controls are created first and assigned
    /// in the setup callback, so the MultiSwitch has its values, start index and buttons from the
    /// beginning.
    /// </summary>
    private static MultiSwitch Switch(bool loop, int start, params string[] values)
    {
        var root = new SceneObject("Switch");
        var pagination = new SceneObject("Pages", root.Transform).AddComponent<Pagination>(p => p.itemTemplate = s_indicator);
        var label = RectTransform.Create("Value", root.Transform).SceneObject.AddComponent<Label>();
        var previous = RectTransform.Create("Previous", root.Transform).SceneObject.AddComponent<Button>();
        var next = RectTransform.Create("Next", root.Transform).SceneObject.AddComponent<Button>();
        return root.AddComponent<MultiSwitch>(s =>
        {
            s.values = values;
            s.defaultValue = start;
            s.isLoop = loop;
            s.pagination = pagination;
            s.valueText = label;
            s.previousButton = previous;
            s.nextButton = next;
        });
    }

    /// <summary>
    /// The first two rows push against an end without looping and stay put, the next two wrap from
    /// 2 to 0 and from 0 to 2, and the last is an ordinary step from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, 2, "c")]
    [InlineData(false, 0, -1, 0, "a")]
    [InlineData(true, 2, 1, 0, "a")]
    [InlineData(true, 0, -1, 2, "c")]
    [InlineData(false, 0, 1, 1, "b")]
    public void A_switch_stops_or_wraps_at_its_ends(bool loop, int start, int direction, int expectedIndex, string expectedValue)
    {
        using var host = new TestHost();
        var control = Switch(loop, start, "a", "b", "c");
        var reported = new List<(string?, int)>();
        control.OnSwitch += (value, index) => reported.Add((value, index));

        (direction > 0 ? control.nextButton : control.previousButton)!.Press();

        Assert.Equal(expectedIndex, control.CurrentItem);
        Assert.Equal(expectedValue, control.valueText!.Text);
        // Exactly one report is expected per press, even when the switch is stopped at an end and
        // the index does not change.
        Assert.Equal([(expectedValue, expectedIndex)], reported);
        var indicators = control.pagination!.indicators;
        Assert.Equal(3, indicators.Count);
        // The flag is compared for every indicator, so a stale selection left on the previous page
        // fails as well as a missing one on the new page.
        Assert.All(indicators, i => Assert.Equal(indicators.IndexOf(i) == expectedIndex, i.IsSelected));
    }

    [Fact]
    public void A_switch_without_values_shows_nothing_and_reports_no_value()
    {
        using var host = new TestHost();
        var control = Switch(false, 0);
        // Starts with text that is not a possible result, so a null afterwards proves that the
        // event was raised with null and not that it stayed silent.
        string? value = "unset";
        control.OnSwitch += (v, _) => value = v;

        control.Initialize([], 0);

        Assert.Null(value);
        Assert.Equal(string.Empty, control.valueText!.Text);
        Assert.Equal(0, control.ItemCount);
    }

    [Fact]
    public void Removing_the_current_page_selects_the_page_that_takes_its_place()
    {
        using var host = new TestHost();
        var control = Switch(false, 1, "a", "b", "c");
        var pagination = control.pagination!;
        // Kept before the removal, because index 1 refers to a different indicator afterwards.
        var removed = pagination.indicators[1];
        var changes = 0;
        pagination.OnPageChange += () => changes++;

        pagination.RemovePage(1);

        // The current index is 1 before and after, but it now stands for the former third page, so
        // one change must still be reported.
        Assert.Equal(1, changes);
        Assert.Equal(2, pagination.PageCount);
        Assert.DoesNotContain(removed, pagination.indicators);
        Assert.Equal(1, pagination.CurrentPage);
        Assert.True(pagination.indicators[1].IsSelected);
    }

    /// <summary>
    /// Records the last progress passed to the drawing hook. It starts at -1, outside the range of
    /// 0 to 1, so a bar that was never drawn cannot be mistaken for an empty one.
    /// </summary>
    private sealed class TestBar : ProgressBarBase
    {
        public float Shown = -1f;

        protected override void OnProgress(float progress) => Shown = progress;
    }

    [Fact]
    public void The_damped_bar_closes_half_the_gap_in_twenty_one_frames_and_never_overshoots()
    {
        using var host = new TestHost();
        var bar = new SceneObject("Bar").AddComponent<TestBar>();
        var updates = new List<float>();
        bar.OnProgressUpdate += updates.Add;
        // The first frame may send an update for the starting value; it is run and cleared here so
        // that the count below covers only the damped movement.
        host.Step();
        updates.Clear();

        bar.SetValue(1f);
        host.Step(21);

        // Closing half the gap in 21 frames means that about 3.2% of the remaining distance goes
        // in each frame, since 0.968 to the power of 21 is close to 0.5. The tolerance of 0.02
        // leaves room for the exact damping formula.
        Assert.Equal(0.5f, bar.Shown, 0.02f);
        // One update per frame while the bar is moving.
        Assert.Equal(21, updates.Count);
        // Runs long enough for the bar to settle, so that an overshoot past 1 near the end would
        // show up in the recorded updates.
        host.Step(600);
        Assert.All(updates, u => Assert.InRange(u, 0f, 1f));

        // 1.5 is above the range and must be drawn as 1 on the next frame, without damping.
        bar.SetValueNow(1.5f);
        host.Step();
        Assert.Equal(1f, bar.Shown);
    }

    [Fact]
    public void The_progress_text_shows_the_target_value_with_its_decimals()
    {
        using var host = new TestHost();
        var obj = new SceneObject("Bar");
        var bar = obj.AddComponent<TestBar>();
        var text = obj.AddComponent<UIProgressTextEvent>(t =>
        {
            t.progressBar = bar;
            t.prefix = "Fuel ";
            t.suffix = " full";
            t.decimals = 2;
        });
        string? shown = null;
        text.updateText.AddListener(s => shown = s);

        // After one frame the damped bar has hardly left its start, so a text of 0.50 can only
        // come from the target value. Two decimals also keep the trailing zero.
        bar.SetValue(0.5f);
        host.Step();

        Assert.Equal("Fuel 0.50 full", shown);
    }

    /// <summary>
    /// Adds the toggles first and the group last, so the options exist when the group looks for
    /// them. Passing -1 for initiallyOn matches no index and leaves every toggle off.
    /// </summary>
    private static ToggleGroup Radio(int count, int initiallyOn)
    {
        var root = new SceneObject("Radio");
        for (var i = 0; i < count; i++)
        {
            var on = i == initiallyOn;
            new SceneObject($"Option {i}", root.Transform).AddComponent<Toggle>(t => t.isOn = on);
        }
        return root.AddComponent<ToggleGroup>();
    }

    [Fact]
    public void A_click_on_the_active_option_keeps_it_and_reports_it_again()
    {
        using var host = new TestHost();
        var group = Radio(3, 1);
        var reported = new List<int>();
        group.OnOptionChanged += reported.Add;
        Assert.Equal(1, group.ActiveOption);

        // The click is called directly without event data. A radio option must not switch itself
        // off this way, yet the click is still reported with the same index.
        group.options[1].OnPointerClick(null!);

        Assert.Equal(1, group.ActiveOption);
        Assert.Equal([false, true, false], group.options.Select(o => o.IsOn));
        Assert.Equal([1], reported);
    }

    [Fact]
    public void A_click_on_another_option_moves_the_selection()
    {
        using var host = new TestHost();
        var group = Radio(3, -1);
        // No toggle was on, so the group falls back to its first option. The listener is attached
        // after this, which keeps the initial choice out of the reported list.
        Assert.Equal(0, group.ActiveOption);
        var reported = new List<int>();
        group.OnOptionChanged += reported.Add;

        group.options[2].OnPointerClick(null!);
        // Selecting from code goes through the same event as a click, so the list holds 2 from the
        // click and then 1 from this call.
        group.SetOption(1);

        Assert.Equal(1, group.ActiveOption);
        Assert.Equal([false, true, false], group.options.Select(o => o.IsOn));
        Assert.Equal([2, 1], reported);
    }

    /// <summary>
    /// Builds three tabs, the first of them on, each with a separate object for its on and off
    /// look. The group goes on the root after its tabs, and the buttons are returned so that tests
    /// can press them.
    /// </summary>
    private static (TabButtonGroup Group, Button[] Buttons) Tabs()
    {
        var root = new SceneObject("Tabs");
        var buttons = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            var tab = RectTransform.Create($"Tab {i}", root.Transform).SceneObject;
            var onState = new SceneObject("On", tab.Transform);
            var offState = new SceneObject("Off", tab.Transform);
            buttons[i] = tab.AddComponent<Button>();
            var first = i == 0;
            tab.AddComponent<TabButton>(t =>
            {
                t.IsOn = first;
                t.onState = onState;
                t.offState = offState;
            });
        }
        return (root.AddComponent<TabButtonGroup>(), buttons);
    }

    [Fact]
    public void Clicking_the_tab_that_is_on_leaves_it_on_and_another_tab_takes_over()
    {
        using var host = new TestHost();
        var (group, buttons) = Tabs();
        Assert.Same(group.tabButtons[0], group.activeTabButton);

        // Pressing the active tab must not toggle it off, or the group would be left without an
        // active tab.
        buttons[0].Press();
        Assert.Equal([true, false, false], group.tabButtons.Select(t => t.IsOn));

        buttons[2].Press();
        Assert.Equal([false, false, true], group.tabButtons.Select(t => t.IsOn));
        Assert.Same(group.tabButtons[2], group.activeTabButton);
        // Besides the flags, the visible objects must follow: the new tab shows its on state and
        // the old one hides it.
        Assert.True(group.tabButtons[2].onState!.ActiveSelf);
        Assert.False(group.tabButtons[0].onState!.ActiveSelf);
    }

    /// <summary>
    /// These are shared by the tests in this class, and a balance belongs to the currency, so no
    /// test may count on a starting amount.
    /// </summary>
    private static readonly Currency s_coins = new() { Name = "Coins", Identifier = "coins" };
    private static readonly Currency s_gems = new() { Name = "Gems", Identifier = "gems" };

    /// <summary>
    /// The Button is added before the BuyButton on the same object, and the tests press it through
    /// the button member of the result. Price text and icon are children assigned during setup.
    /// </summary>
    private static BuyButton NewBuyButton()
    {
        var obj = RectTransform.Create("Buy").SceneObject;
        obj.AddComponent<Button>();
        var label = RectTransform.Create("Price", obj.Transform).SceneObject.AddComponent<Label>();
        var icon = RectTransform.Create("Icon", obj.Transform).SceneObject.AddComponent<Image>();
        return obj.AddComponent<BuyButton>(b =>
        {
            b.priceText = label;
            b.priceIcon = icon;
        });
    }

    private static PaidObject Item(string id, int price) => new() { Identifier = id, Prices = [new PriceData { Value = price, Currency = s_coins }] };

    /// <summary>
    /// With a price of 1200, a balance of 1500 leaves 300 and 1000 is refused untouched. In the
    /// third row the item is already owned, so the press must neither charge again nor run the
    /// callback.
    /// </summary>
    [Theory]
    [InlineData(false, 1500f, 1, 300f, true)]
    [InlineData(false, 1000f, 0, 1000f, false)]
    [InlineData(true, 1500f, 0, 1500f, true)]
    public void The_buy_button_pays_only_when_the_purchase_completes(bool owned, float balance, int expectedBuys, float balanceAfter, bool ownedAfter)
    {
        using var host = new TestHost();
        var button = NewBuyButton();
        var item = Item("rim", 1200);
        if (owned) item.Purchase();
        // Set before Initialize and without raising the change event, so the button reads this
        // balance when it is set up.
        s_coins.SetValueWithoutNotify(balance);
        var buys = 0;
        button.Initialize(s_coins, item, () => buys++);
        Assert.Equal("1,200", button.priceText!.Text);

        button.button!.Press();

        Assert.Equal(expectedBuys, buys);
        Assert.Equal(balanceAfter, s_coins.GetValue());
        Assert.Equal(ownedAfter, item.IsPurchased);
    }

    [Fact]
    public void Re_initialising_replaces_the_old_purchase_and_a_failed_one_leaves_none()
    {
        using var host = new TestHost();
        var button = NewBuyButton();
        var first = Item("first", 10);
        var second = Item("second", 20);
        // Has a price in gems only, so setting it up with coins finds no matching price and
        // throws.
        var gemsOnly = new PaidObject { Identifier = "gems_only", Prices = [new PriceData { Value = 5, Currency = s_gems }] };
        s_coins.SetValueWithoutNotify(100f);

        button.Initialize(s_coins, first, null);
        // The second setup must drop the handler of the first. If both stayed, one press would buy
        // both items and leave 100 - 10 - 20 = 70 instead of 80.
        button.Initialize(s_coins, second, null);
        button.button!.Press();
        Assert.False(first.IsPurchased);
        Assert.True(second.IsPurchased);
        Assert.Equal(80f, s_coins.GetValue());

        button.Initialize(s_coins, first, null);
        Assert.Throws<UnexpectedCurrencyType>(() => button.Initialize(s_coins, gemsOnly, null));
        // The failed setup has to clear the earlier purchase as well. With 80 coins the first item
        // at 10 would be affordable, so an old handler left in place would show in both checks
        // below.
        button.button.Press();
        Assert.False(first.IsPurchased);
        Assert.Equal(80f, s_coins.GetValue());
    }

    [Fact]
    public void The_plain_price_form_refuses_without_enough_money()
    {
        using var host = new TestHost();
        var button = NewBuyButton();
        s_coins.SetValueWithoutNotify(40f);
        var buys = 0;
        // This form takes a bare price and a callback without a PaidObject, so the effects to
        // check are the callback count and the balance.
        button.Initialize(s_coins, 50, () => buys++);

        button.button!.Press();
        // The first press at 40 coins is refused, and raising the balance to 60 lets the second
        // one through without another Initialize: 60 - 50 = 10. The balance must therefore be
        // checked at the moment of the press.
        s_coins.SetValueWithoutNotify(60f);
        button.button.Press();

        Assert.Equal(1, buys);
        Assert.Equal(10f, s_coins.GetValue());
    }

    [Fact]
    public void Link_and_quit_buttons_act_on_click()
    {
        using var host = new TestHost();
        var link = RectTransform.Create("Link").SceneObject;
        var linkButton = link.AddComponent<Button>();
        link.AddComponent<OpenURLButton>(b => b.link = "https://example.org/roadhaven");
        var quit = RectTransform.Create("Quit").SceneObject;
        var quitButton = quit.AddComponent<Button>();
        quit.AddComponent<ApplicationQuitButton>();

        // The host records opened links and quit requests, so both buttons can be pressed in a
        // test and their effect read back from it.
        linkButton.Press();
        quitButton.Press();

        Assert.Equal(["https://example.org/roadhaven"], host.OpenedUrls);
        Assert.True(host.QuitRequested);
    }
}
