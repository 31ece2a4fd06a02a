using Roadhaven.Engine.Animation;
using Roadhaven.Engine.Core;

namespace Orvanta.Dunmere;

/// <summary>Keeps its object on a bone of the character (the upper chest, else the chest) after animation; its rotation is left alone.</summary>
public sealed class CharacterBoneFollower : Behaviour
{
    public Animator? animator;
    public HumanBone primaryBone = HumanBone.UpperChest;
    public HumanBone secondaryBone = HumanBone.Chest;

    /// <summary>The followed bone; one set before the first frame stays.</summary>
    public Transform? bone { get; set; }

    protected override void OnFirstFrame()
    {
        if (bone is not null || animator is null) return;
        bone = animator.GetBoneTransform(primaryBone) ?? animator.GetBoneTransform(secondaryBone);
    }

    protected override void OnLateFrame()
    {
        if (bone is not null) Transform.Position = bone.Position;
    }
}
