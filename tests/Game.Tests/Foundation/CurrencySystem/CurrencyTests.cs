/*
 * Checks the Currency balance: how it changes, what it refuses, how it is shown and how it is
 * shared. An accepted change is stored under the identifier, raises OnValueChange with the old and
 * new balance, and plays the matching sound if there is one. A refused change logs an error and
 * leaves the store, the event and the sounds untouched. Until something is stored, the balance
 * reads as InitialValue.
 */
using Orvanta.AudioSystem;
using Orvanta.CurrencySystem;
using Orvanta.TovikDatabase;
using Roadhaven.Engine.Audio;
using Roadhaven.Engine.Hosting;

namespace Roadhaven.Game.Tests.Foundation.CurrencySystem;

public sealed class CurrencyTests
{
    private static AudioType Sound(string name) => new() { Name = name, Clip = new AudioClip(name, new float[4410], 1, 44100), Volume = 1f };

    private static Currency Coins(bool withSounds = true) => new()
    {
        Name = "Coins",
        Identifier = "coins",
        InitialValue = 1000f,
        Prefix = "$",
        IncrementAudio = withSounds ? Sound("CoinUp") : null,
        DecrementAudio = withSounds ? Sound("CoinDown") : null,
    };

    /// <summary>
    /// Asking for the source of a sound that was never played yields one that is not playing, so
    /// this works for both sounds after either operation. A missing sound counts as silent.
    /// </summary>
    private static bool Sounding(AudioType? audio) => audio is not null && AudioManager.GetSoundSource(audio).IsPlaying;

    /// <summary>
    /// Zero is accepted: it stores the balance and raises an event with equal old and new values,
    /// but plays nothing. Balances may go below zero, as 1000 - 1250 = -250 shows.
    /// </summary>
    public static TheoryData<string, float, float, string?, string?> Changes => new()
    {
        // operation, amount, balance after, sound ("up", "down" or none), refusal log (none when accepted)
        { "increase", 250f, 1250f, "up", null },
        { "decrease", 1250f, -250f, "down", null },
        { "increase", 0f, 1000f, null, null },
        { "decrease", 0f, 1000f, null, null },
        { "increase", -5f, 1000f, null, "Coins: value(-5) must be greater than zero" },
        { "decrease", -0.5f, 1000f, null, "Coins: value(-0.5) must be greater than zero" },
        { "increase", float.NaN, 1000f, null, "Coins: value(NaN) must be greater than zero" },
        { "decrease", float.PositiveInfinity, 1000f, null, "Coins: value(Infinity) must be greater than zero" },
        { "increase", float.NegativeInfinity, 1000f, null, "Coins: value(-Infinity) must be greater than zero" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Changes_store_raise_old_and_new_and_play_their_sound(string operation, float amount, float balance, string? sound, string? refusal)
    {
        using var host = new TestHost();
        var coins = Coins();
        var events = new List<(float Old, float New)>();
        coins.OnValueChange += (o, n) => events.Add((o, n));

        if (operation == "increase") coins.Increase(amount);
        else coins.Decrease(amount);

        Assert.Equal(balance, coins.GetValue());
        if (refusal is null)
        {
            // NaN is the fallback, so a balance that was never written cannot match.
            Assert.Equal(balance, TovikDB.Get("coins", float.NaN));
            Assert.Equal([(1000f, balance)], events);
        }
        else
        {
            Assert.Empty(events);
            Assert.True(host.Logged(refusal, LogLevel.Error));
            // The key is absent, so the 1000 read above comes from InitialValue and not from a
            // write.
            Assert.False(TovikDB.Has("coins"));
        }
        Assert.Equal(sound == "up", Sounding(coins.IncrementAudio));
        Assert.Equal(sound == "down", Sounding(coins.DecrementAudio));
    }

    [Fact]
    public void A_balance_is_never_stored_as_a_non_finite_number()
    {
        using var host = new TestHost();
        var coins = Coins();
        coins.SetValue(float.MaxValue);
        // MaxValue + MaxValue overflows to Infinity, so a finite amount can still give a refused
        // balance. The two calls below pass non-finite values directly, and the silent setter must
        // refuse them as well.
        coins.Increase(float.MaxValue);
        coins.SetValue(float.NaN);
        coins.SetValueWithoutNotify(float.PositiveInfinity);
        Assert.Equal(float.MaxValue, coins.GetValue());
        Assert.True(host.Logged("Coins: balance(Infinity) must be a finite number", LogLevel.Error));
        Assert.True(host.Logged("Coins: balance(NaN) must be a finite number", LogLevel.Error));
    }

    [Fact]
    public void Without_sounds_the_balance_changes_silently_but_still_raises_the_event()
    {
        using var host = new TestHost();
        var coins = Coins(withSounds: false);
        var raised = 0;
        coins.OnValueChange += (_, _) => raised++;
        coins.Increase(5f);
        coins.SetValueWithoutNotify(3f);
        // Only Increase raises the event; SetValueWithoutNotify stores 3 without it.
        Assert.Equal(1, raised);
        Assert.Equal(3f, coins.GetValue());
    }

    /// <summary>
    /// The number is rounded to a whole one with comma groups, and the prefix comes before the
    /// minus sign. Coins sets no suffix, so asking for one adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1234567.6f, true, true, "$1,234,568")]
    [InlineData(1234567.6f, false, true, "1,234,568")]
    [InlineData(-250f, true, true, "$-250")]
    [InlineData(0.4f, true, false, "$0")]
    public void Shown_with_prefix_grouped_whole_number_and_suffix(float value, bool prefix, bool suffix, string text) =>
        Assert.Equal(text, Coins().ToStringVal(value, prefix, suffix));

    [Fact]
    public void Currencies_with_one_identifier_are_equal_and_share_the_balance()
    {
        using var host = new TestHost();
        var first = Coins();
        var second = Coins(withSounds: false);
        var gems = new Currency { Name = "Gems", Identifier = "gems" };
        // The two differ in their sounds, so equality rests on the identifier and not on the other
        // fields or the reference.
        Assert.True(first == second);
        Assert.True(first != gems);
        first.Increase(10f);
        // The 1000 + 10 written through the first is read through the second, because both use the
        // key "coins".
        Assert.Equal(1010f, second.GetValue());
        Assert.True(second.IsMoneyEnough(1010f));
        Assert.False(second.IsMoneyEnough(1010.5f));
    }
}
