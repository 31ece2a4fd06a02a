using Roadhaven.Engine.Core;

namespace Orvanta.BrenloAnimation;

/// <summary>Sets a scene object's tag when the step starts.</summary>
public sealed class Object_TagAnimation : AnimationBase
{
    public const string MenuPath = "Object/Tag";

    public string tag = "Untagged";

    public SceneObject? target;

    public override string Title => TitleOf("Object Tag", target);

    protected override void OnPlay()
    {
        if (target.Exists()) target!.Tag = tag;
    }
}
