/*
 * Checks the weighted draw, the fortune wheel and the card deal, from the raw pick to the coins in
 * the store. The Build and Add helpers assemble the interface objects in code, and Host registers
 * the reward timers and the single prize that they refer to by key. A prize is drawn and stored as
 * pending when the play is paid for, and leaves PendingPrizes when it is granted. Balances are
 * read back from TovikDB under "coins", and hosts of one test share a data folder so that quitting
 * and restarting can be tested.
 */
using System.Numerics;
using Orvanta.CurrencySystem;
using Orvanta.TimedRewardSystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;
using Roadhaven.Game.Glue.Rewards;

namespace Roadhaven.Game.Tests.TimedRewardSystem;

public sealed class FortuneTests
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadhaven-fortune-").FullName;

    private TestHost Host(int seed = 12345) => new(o =>
    {
        o.DataFolder = _folder;
        // A fixed seed makes the draws repeatable, so a failing statistical check or spin fails
        // the same way on the next run.
        o.RandomSeed = seed;
        o.RegisterContent = () =>
        {
            var coins = new Currency { Name = "Coins", Identifier = "coins" };
            // The keys "wheel" and "cards" must match the rewardTypeKey set in the button helpers
            // below, and the prize key must match the one given to slices and cards.
            Resources.Register(nameof(TimedRewardSettings), () => new TimedRewardSettings { RewardTypes = [new TimedReward { key = "wheel", intervalHour = 4 }, new TimedReward { key = "cards", intervalHour = 6 }] });
            Resources.Register(nameof(PrizeCatalog), () => new PrizeCatalog { Prizes = [new Prize { Key = "coins_500", Coins = coins, Amount = 500 }] });
        };
    })
    { FrameSeconds = 0.1f };

    /// <summary>
    /// With chances 1, 1 and 2 the running totals are 1, 2 and 4, and r runs from 1 to 4. The
    /// winner is the first index whose total reaches r: r = 2 gives index 1, while 3 and 4 both
    /// give index 2, which makes it twice as likely.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void A_draw_walks_the_chances_in_order(int r, int winner) => Assert.Equal(winner, WeightedPick.IndexFor([1, 1, 2], r));

    [Fact]
    public void Zero_chances_never_win_and_a_lone_chance_of_one_always_does()
    {
        using var host = Host();
        // A plain sum of these chances would be -2. The negative one must count as zero instead of
        // cancelling the 1, so index 1 wins all 200 draws.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(1, WeightedPick.Pick([0, 1, -3])));
        Assert.False(WeightedPick.CanPick([0, -1]));
    }

    [Fact]
    public void A_wheel_whose_chances_are_all_zero_or_below_is_refused_when_it_wakes_and_never_spins()
    {
        using var host = Host();
        var wheel = BuildWheel(3, _ => 0);
        Assert.True(host.Logged("has no prize with a chance above zero", LogLevel.Error));
        // The refusal has to last beyond the log line: a later call to Spin must leave the wheel
        // at rest.
        wheel.Spin();
        Assert.False(wheel.IsSpinning);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_wheel_stops_with_the_winning_slice_under_the_pointer(int winner)
    {
        using var host = Host(seed: 100 + winner);
        // The named slice holds the only chance above zero, so the winner is known in advance
        // whatever the seed is.
        var wheel = BuildWheel(8, i => i == winner ? 1 : 0);
        host.Step();
        wheel.Spin();
        Assert.True(wheel.IsSpinning);
        Assert.True(host.RunUntil(() => !wheel.IsSpinning, 30f));
        var z = wheel.spinner!.Transform.LocalEulerAngles.Z;
        // Wraps the difference into -180 to 180 degrees before taking its size, so angles on both
        // sides of zero compare properly. For slice 0 and z = 350: 350 + 540 = 890, the remainder
        // by 360 is 170, minus 180 is -10, so the gap is 10. The limit below is 22.5, half of a 45
        // degree slice.
        var delta = MathF.Abs(((z - winner * 45f) % 360f + 540f) % 360f - 180f);
        Assert.True(delta <= 22.5f + 0.01f, $"stopped at {z} degrees, {delta} from slice {winner}");
        // Through the real transforms: the winner is the slice nearest the top of the wheel.
        var top = wheel.spinner.Transform.Position + new Vector3(0f, 300f, 0f);
        // This second check does not rely on the angle formula, so a wrong turning direction or
        // slice layout shows up even if the angle looks right.
        var nearest = wheel.rewardItems.OrderBy(i => Vector3.Distance(i.Transform.Position, top)).First();
        Assert.Same(wheel.rewardItems[winner], nearest);
    }

    [Fact]
    public void Card_prizes_come_in_proportion_to_their_chances()
    {
        using var host = Host(seed: 7);
        int[] chances = [5, 3, 1, 1];
        const int draws = 20000;
        var counts = new int[chances.Length];
        for (var i = 0; i < draws; i++) counts[WeightedPick.Pick(chances)]++;
        // Sums (count - expected)² / expected over the four prizes. The chances add up to 10, so
        // 20000 draws should give about 10000, 6000, 2000 and 2000.
        var chiSquare = chances.Select((c, i) =>
        {
            var expected = draws * c / (double)chances.Sum();
            return Math.Pow(counts[i] - expected, 2) / expected;
        }).Sum();
        // Three degrees of freedom: above 16.27 happens by chance once in a thousand runs.
        Assert.True(chiSquare < 16.27, $"chi-square {chiSquare:F2} for {string.Join(", ", counts)}");
    }

    [Fact]
    public void A_spin_that_is_quit_midway_keeps_its_prize_pending_and_the_next_start_grants_it_once()
    {
        // Leaving this block after two seconds disposes the host in the middle of the spin, which
        // plays the part of quitting the game.
        using (var host = Host())
        {
            var wheel = BuildWheel(4, i => i == 2 ? 1 : 0, prizeKey: "coins_500");
            var button = AddSpinButton(wheel);
            host.Step();
            button.Press();
            host.Step(2f);
            Assert.True(wheel.IsSpinning);
            // The prize is already drawn and stored while the wheel still turns, and the balance
            // stays at 0 until it is granted.
            Assert.Equal(["coins_500"], PendingPrizes.Keys);
            Assert.Equal(0f, TovikDB.Get("coins", 0f));
        }
        using (var host = Host())
        {
            // No wheel is built in this run. The pending key and the prize catalogue are enough to
            // pay the 500 coins within the first frame.
            host.Step();
            Assert.Equal(500f, TovikDB.Get("coins", 0f));
            Assert.Empty(PendingPrizes.Keys);
            Assert.True(host.Logged("Granting the prize coins_500"));
        }
        using (var host = Host())
        {
            // A third start shows that the grant also cleared the pending key; otherwise the
            // balance would now be 1000.
            host.Step();
            Assert.Equal(500f, TovikDB.Get("coins", 0f));
            // The spin was paid for: the wheel waits for its cooldown.
            Assert.False(TimedRewardManager.GetRewardType("wheel")!.IsReady());
        }
    }

    [Fact]
    public void A_spin_that_ends_grants_its_prize_once_and_the_button_waits_with_the_screen_unlocked()
    {
        using var host = Host();
        var wheel = BuildWheel(4, i => i == 1 ? 1 : 0, prizeKey: "coins_500");
        var button = AddSpinButton(wheel);
        var back = RectTransform.Create("Back").SceneObject.AddComponent<Button>();
        // These handlers act as a screen that locks its back button during a spin. The check right
        // after the press, with no frame between, requires OnSpinStart to be raised within the
        // press itself.
        wheel.OnSpinStart += () => back.Interactable = false;
        wheel.OnSpinComplete += () => back.Interactable = true;
        host.Step();
        button.Press();
        Assert.False(back.Interactable);
        // Pressed again while the wheel turns: this must neither start a second spin nor pay a
        // second prize.
        button.Press();
        Assert.True(host.RunUntil(() => !wheel.IsSpinning, 30f));
        Assert.True(back.Interactable);
        Assert.Equal(500f, TovikDB.Get("coins", 0f));
        Assert.Empty(PendingPrizes.Keys);
        // The spin is over, but the four hour cooldown now runs, so this press must not pay
        // either.
        button.Press();
        host.Step(12f);
        Assert.Equal(500f, TovikDB.Get("coins", 0f));
    }

    [Fact]
    public void A_card_deal_gathers_fans_and_turns_the_cards_last_first_granting_each_prize_once()
    {
        using var host = Host();
        var (manager, cards, waitPoint) = BuildCards(3);
        var button = AddCardButton(manager);
        host.Step();
        // Read after the first frame and before the deal moves the cards. The end of the test
        // compares the turned prizes with these places, so they have to be distinct.
        var starts = cards.Select(c => c.StartPos).ToArray();
        Assert.Equal(3, starts.Distinct().Count());

        button.Press();
        Assert.True(manager.IsOpening);
        Assert.False(button.SceneObject.ActiveSelf);
        // Drawn and kept pending as the deal is paid for; nothing is granted before a card turns.
        Assert.Equal(["coins_500", "coins_500", "coins_500"], PendingPrizes.Keys);
        Assert.Equal(0f, TovikDB.Get("coins", 0f));

        Assert.True(host.RunUntil(() => cards.All(c =>
            Vector3.Distance(c.Transform.Position, waitPoint.Transform.Position) < 0.01f && MathF.Abs(c.Transform.LocalScale.X - 0.75f) < 0.001f), 3f), "the cards gather at the wait point");
        // Fanned ten degrees apart round the middle card.
        float[] fan = [10f, 0f, -10f];
        // The third card may report 350 degrees instead of -10, so the comparison goes through
        // AngleGap, which treats the two as equal.
        Assert.True(host.RunUntil(() => cards.Select((c, i) => AngleGap(c.Transform.LocalEulerAngles.Z, fan[i])).All(gap => gap < 0.1f), 2f), "the cards fan out");
        Assert.All(cards, c => Assert.False(c.IsOpened));

        var openedOrder = new List<int>();
        var coinsAtEachTurn = new List<float>();
        // The condition doubles as a recorder: it runs as the host steps and notes each newly
        // opened card once, with the balance at that moment. Balances of 500, 1000 and 1500 show
        // that a prize is granted as its card turns, not all together at the end.
        Assert.True(host.RunUntil(() =>
        {
            for (var i = 0; i < cards.Length; i++)
            {
                if (!cards[i].IsOpened || openedOrder.Contains(i)) continue;
                openedOrder.Add(i);
                coinsAtEachTurn.Add(TovikDB.Get("coins", 0f));
            }
            return !manager.IsOpening;
        }, 10f));

        Assert.Equal([2, 1, 0], openedOrder);
        Assert.Equal([500f, 1000f, 1500f], coinsAtEachTurn);
        // The last card lands where the first stood, and so on: each turned card shows its prize there.
        for (var j = 0; j < cards.Length; j++)
        {
            // Counts the cards from the back: with three cards, j = 0 takes card 2 and compares
            // its clone with the start of card 0. The card itself is hidden by then, and the clone
            // shows the prize.
            var card = cards[cards.Length - 1 - j];
            Assert.False(card.SceneObject.ActiveSelf);
            Assert.True(Vector3.Distance(card.cloneRewardCard!.Transform.LocalPosition, starts[j]) < 0.01f);
        }
        Assert.Empty(PendingPrizes.Keys);
        Assert.True(button.SceneObject.ActiveSelf);

        // Granted once: neither time nor another press while the cooldown runs pays again.
        button.Press();
        host.Step(5f);
        Assert.False(manager.IsOpening);
        Assert.Equal(1500f, TovikDB.Get("coins", 0f));
    }

    /// <summary>
    /// Smallest angle between two directions, from 0 to 180 degrees, whatever full turns they
    /// contain. For 350 and -10 the difference is 360, the remainder 0, then 540 leaves 180, minus
    /// 180 is 0.
    /// </summary>
    private static float AngleGap(float degrees, float expected) => MathF.Abs(((degrees - expected) % 360f + 540f) % 360f - 180f);

    private static (FortuneCardManager Manager, FortuneCard[] Cards, RectTransform WaitPoint) BuildCards(int count)
    {
        var area = RectTransform.Create("Cards");
        area.SizeDelta = new Vector2(1200f, 600f);
        var waitPoint = RectTransform.Create("Wait Point", area);
        waitPoint.AnchoredPosition = new Vector2(0f, -200f);
        var cards = Enumerable.Range(0, count).Select(i =>
        {
            var rect = RectTransform.Create("Card " + i, area);
            rect.SizeDelta = new Vector2(200f, 300f);
            // Spreads the cards evenly round the middle: three cards stand at x = -300, 0 and 300.
            // They sit at y = 100, well above the wait point at -200, so gathering is a visible
            // move.
            rect.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * 300f, 100f);
            return rect.SceneObject.AddComponent<FortuneCard>();
        }).ToArray();
        var face = new ObjectTemplate("Prize Face", root => root.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 300f));
        RectTransform.Create("Prize", area).SceneObject.AddComponent<PrizeRewardCard>(p =>
        {
            p.prizeKey = "coins_500";
            p.faceTemplate = face;
        });
        // The manager is given the wait point but no list of cards or prizes. Those are placed
        // under the same area object first, so they exist by the time the manager is added.
        var manager = area.SceneObject.AddComponent<FortuneCardManager>(m => m.cardWaitPoint = waitPoint);
        return (manager, cards, waitPoint);
    }

    private static Button AddCardButton(FortuneCardManager manager)
    {
        var button = RectTransform.Create("Deal").SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<FortuneCardOpenButton>(b =>
        {
            b.rewardTypeKey = "cards";
            b.fortuneCardManager = manager;
        });
        return button;
    }

    private static FortuneWheel BuildWheel(int count, Func<int, int> chance, string prizeKey = "coins_500")
    {
        var area = RectTransform.Create("Wheel");
        area.SizeDelta = new Vector2(600f);
        var spinner = RectTransform.Create("Spinner", area);
        spinner.SizeDelta = new Vector2(600f);
        var items = Enumerable.Range(0, count).Select(i =>
        {
            // Slice angle in radians. Sine goes to x and cosine to y, so slice 0 sits at the top
            // and the others follow clockwise: with four slices, slice 1 is at 90 degrees, at
            // (250, 0). Turning the spinner by +90 degrees brings it to the top, which is what the
            // stop check relies on.
            var angle = i * 360f / count * MathF.PI / 180f;
            var rect = RectTransform.Create("Slice " + i, spinner);
            rect.AnchoredPosition = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 250f;
            // The cast gives the resulting array the element type that rewardItems takes.
            return (FortuneWheelItemBase)rect.SceneObject.AddComponent<PrizeWheelItem>(item =>
            {
                item.prizeKey = prizeKey;
                item.Chance = chance(i);
            });
        }).ToArray();
        // Added after the slices, because the wheel inspects their chances when it wakes and logs
        // an error if none is above zero.
        return area.SceneObject.AddComponent<FortuneWheel>(w =>
        {
            w.spinner = spinner;
            w.rewardItems = items;
        });
    }

    private static Button AddSpinButton(FortuneWheel wheel)
    {
        var button = RectTransform.Create("Spin").SceneObject.AddComponent<Button>();
        button.SceneObject.AddComponent<FortuneWheelSpinButton>(b =>
        {
            // Ties the button to the "wheel" timer from Host, whose cooldown blocks further spins
            // once one is paid for.
            b.rewardTypeKey = "wheel";
            b.fortuneWheel = wheel;
        });
        return button;
    }
}
