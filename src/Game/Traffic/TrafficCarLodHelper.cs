using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Rendering;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Sets up a traffic car's two levels of detail: everything up close, only the body parts further away.</summary>
public sealed class TrafficCarLodHelper : Behaviour
{
    private const string BodyMark = "body";

    /// <summary>Builds the levels from the active renderers on the object and its children and sizes them by the group's bounds.</summary>
    public void Setupp()
    {
        if (GetComponent<LodGroup>() is not { } group)
        {
            Log.Error($"The traffic car {Name} has no level-of-detail group.", this);
            return;
        }
        var renderers = GetComponentsInChildren<MeshRenderer>();
        var bodies = renderers.Where(r => r.SceneObject.Name.Contains(BodyMark, StringComparison.OrdinalIgnoreCase)).ToArray();
        group.SetLods([new LodLevel(0.06f, 0f, renderers), new LodLevel(0.02f, 0f, bodies)]);
        group.RecalculateBounds();
        var levels = group.GetLods();
        levels[0] = levels[0] with { ScreenRelativeTransitionHeight = group.Size / 100f };
        levels[1] = levels[1] with { ScreenRelativeTransitionHeight = group.Size / 100f / 3f };
        group.SetLods(levels);
    }
}
