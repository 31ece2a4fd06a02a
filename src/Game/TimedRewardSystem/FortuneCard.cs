using System.Numerics;
using Orvanta.Utilities;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Tweening;
using Roadhaven.Engine.UI;

namespace Orvanta.TimedRewardSystem;

/// <summary>One face-down card of the fortune cards; turning it shows a prize in its place and grants it.</summary>
public sealed class FortuneCard : Behaviour
{
    /// <summary>Where the card rests, in its parent's space: a screen canvas may not be scaled yet on the first frame, so world places then are wrong.</summary>
    public Vector3 StartPos { get; private set; }

    public bool IsOpened { get; private set; }

    public SceneObject? cloneRewardCard;

    public RectTransform UIRect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"The card {Name} has no interface rectangle.");

    protected override void OnFirstFrame() => StartPos = Transform.LocalPosition;

    public void OpenCard(RewardCardBase rewardCard)
    {
        if (IsOpened) return;
        IsOpened = true;
        SceneObject.SetActive(false);
        cloneRewardCard = rewardCard.CreateClone(Transform.Position, Transform.Rotation);
        if (cloneRewardCard.GetComponent<RectTransform>() is { } face)
        {
            face.SetPivot(new Vector2(0.5f));
            face.Transform.TweenPunchScale(new Vector3(0.05f), 0.4f, 10, 1f);
        }
        rewardCard.OnReward();
    }

    public void ResetCard()
    {
        if (!IsOpened) return;
        IsOpened = false;
        SceneObject.SetActive(true);
        if (cloneRewardCard.Exists()) Destroy(cloneRewardCard!);
        cloneRewardCard = null;
    }
}
