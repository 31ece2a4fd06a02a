/*
 * Runs one deal at a time as a routine: it raises OnOpenStart, draws a prize for each card, turns
 * back the cards opened by the previous deal, then gathers, fans and opens them before raising
 * OnOpenComplete. IsOpening stays true between the two events and blocks a second deal. The order
 * of fortuneCards ties the steps together, since prizes, resting places and the turning order are
 * indexed by it.
 */
using System.Collections;
using System.Numerics;
using Orvanta.AudioSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;
using Roadhaven.Engine.Tweening;
using Roadhaven.Engine.UI;
using AudioType = Orvanta.AudioSystem.AudioType;

namespace Orvanta.TimedRewardSystem;

/// <summary>
/// The fortune cards: a deal gathers the face-down cards, fans them out and turns them one by one, last card first, each
/// drawing its own weighted prize. The deal's prizes are drawn when it starts, as its cost is taken, so a prize can be
/// kept pending until its card turns.
/// </summary>
public sealed class FortuneCardManager : Behaviour
{
    public float cardAngle = 10f;
    public RectTransform? cardWaitPoint;
    public AudioType? cardAudio;
    public FortuneCard[] fortuneCards = [];
    public RewardCardBase[] rewardCards = [];

    private bool _usable;

    public bool IsOpening { get; private set; }

    public event Action? OnOpenStart;
    public event Action? OnOpenComplete;

    protected override void OnWake()
    {
        fortuneCards = GetComponentsInChildren<FortuneCard>().ToArray();
        rewardCards = GetComponentsInChildren<RewardCardBase>().ToArray();
        foreach (var card in rewardCards) card.SceneObject.SetActive(false);
        // Decided once on wake; when the chances fail validation, OpenCards does nothing.
        _usable = WeightedPick.Validate(rewardCards.Select(c => c.Chance).ToArray(), "The fortune cards " + Name, this);
    }

    public void OpenCards()
    {
        if (IsOpening || !_usable) return;
        StartRoutine(OpenRoutine());
    }

    /// <summary>
    /// Each call draws from the full set of chances, so one prize can come up several times in a
    /// deal.
    /// </summary>
    public RewardCardBase GetRewardCardByChance() => rewardCards[WeightedPick.Pick(rewardCards.Select(c => c.Chance).ToArray())];

    public FortuneCard[] GetNotOpenedFortuneCards() => fortuneCards.Where(c => !c.IsOpened).ToArray();

    public void ResetCards()
    {
        foreach (var card in fortuneCards) card.ResetCard();
    }

    private IEnumerator OpenRoutine()
    {
        IsOpening = true;
        OnOpenStart?.Invoke();
        // prizes[i] belongs to fortuneCards[i], and OnChosen runs for the whole deal before its
        // first wait.
        var prizes = fortuneCards.Select(_ => GetRewardCardByChance()).ToArray();
        foreach (var prize in prizes) prize.OnChosen();
        // An opened card has deactivated its object, so it must be reset before the gathering
        // below, which takes only active cards.
        ResetCards();
        yield return Wait.Seconds(0.4f);

        if (cardWaitPoint is not null)
        {
            var gather = fortuneCards.Where(c => c.SceneObject.ActiveInHierarchy)
                .SelectMany(c => new[] { c.Transform.TweenMove(cardWaitPoint.Transform.Position, 0.75f), c.Transform.TweenScale(0.75f, 0.75f) })
                .ToArray();
            yield return Wait.Until(() => gather.All(t => !t.IsActive));
        }
        yield return Fan();
        yield return Wait.Seconds(1f);

        var n = fortuneCards.Length;
        for (var j = 0; j < n; j++)
        {
            // Cards leave from the last index while places fill from the first: of three, card 2
            // moves to the StartPos of card 0 and opens with prizes[2].
            var card = fortuneCards[n - 1 - j];
            if (cardAudio is not null) AudioManager.GetSoundSource(cardAudio).Play();
            var deal = new[]
            {
                card.Transform.TweenLocalRotation(Vector3.Zero, 0.4f),
                card.Transform.TweenScale(1f, 0.4f),
                card.Transform.TweenLocalMove(fortuneCards[j].StartPos, 0.4f),
            };
            yield return Wait.Until(() => deal.All(t => !t.IsActive));
            card.OpenCard(prizes[n - 1 - j]);
            yield return Fan();
        }

        yield return Wait.Seconds(1f);
        if (cardAudio is not null) AudioManager.DestroySoundSource(cardAudio);
        // Cleared before OnOpenComplete, so its handlers already see the deal as over.
        IsOpening = false;
        Log.Info($"The fortune cards turned: {string.Join(", ", prizes.Select(p => p.Name))}.");
        OnOpenComplete?.Invoke();
    }

    private IEnumerator Fan()
    {
        var cards = GetNotOpenedFortuneCards();
        // Centres the fan on zero: three cards at 10 degrees start with r at -10 and get Z angles
        // of 10, 0 and -10; a single card gets 0.
        var r = -cardAngle * (cards.Length - 1) / 2f;
        var turns = new List<Tween>();
        foreach (var card in cards)
        {
            turns.Add(card.Transform.TweenLocalRotation(new Vector3(0f, 0f, -r), 0.2f));
            r += cardAngle;
        }
        yield return Wait.Until(() => turns.All(t => !t.IsActive));
    }
}
