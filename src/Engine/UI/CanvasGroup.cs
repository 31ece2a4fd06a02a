using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.UI;

/// <summary>Fades and gates a subtree: its alpha multiplies every graphic below, and it can make the subtree non-interactable or let hits pass through.</summary>
public sealed class CanvasGroup : UIBehaviour
{
    /// <summary>Opacity multiplier, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether controls below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by pointers.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Combined alpha, interactable and hit flags of every enabled group on the object and its parents.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Evaluate(SceneObject obj)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var stop = false;
            // Indexed: every control asks this every frame, and an enumerator through the interface allocates.
            var components = t.SceneObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return (alpha, interactable, blocks);
    }
}
