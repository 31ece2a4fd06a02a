using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Switches a scene object on or off when the step starts; nothing is undone later.</summary>
public sealed class Object_SetActiveAnimation : AnimationBase
{
    public const string MenuPath = "Object/Set Active";

    public bool setActive;

    public SceneObject? target;

    public override string Title => TitleOf("Object Set Active", target);

    protected override void OnPlay()
    {
        if (target.Exists()) target!.SetActive(setActive);
    }
}
