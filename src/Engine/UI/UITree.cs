/*
 * Flattens the canvas hierarchies into a paint list, in two passes that a caller runs separately.
 * Layout walks each tree twice, since a group can be placed only once the sizes below it are
 * known. Collect then walks depth-first, handing clip, opacity and raycast blocking down as
 * arguments, so what an object changes reaches only itself and its descendants. No state is kept
 * here between calls; Collect runs no layout groups, so its items show whatever the last Layout
 * left.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.UI.Effects;

namespace Roadhaven.Engine.UI;

/// <summary>Walks the canvases: fits them to the screen, runs layout groups, and lists graphics in drawing order.</summary>
internal static class UITree
{
    /// <summary>Fits screen canvases and runs every layout group: sizes from the leaves up, then places from the root down.</summary>
    public static void Layout(IReadOnlyList<Canvas> canvases, int screenWidth, int screenHeight)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.FitToScreen(screenWidth, screenHeight);
            FitGroups(canvas.SceneObject);
            ArrangeGroups(canvas.SceneObject);
        }
    }

    // The walks index their lists: a foreach through the read-only interfaces would allocate an enumerator per object.
    private static void FitGroups(SceneObject obj)
    {
        // Children come first, so a group measures children whose own groups have already been
        // fitted. An inactive or destroyed child is skipped with its whole subtree.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject is { ActiveSelf: true, IsDestroyed: false } child) FitGroups(child);
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group) group.FitToChildren();
    }

    private static void ArrangeGroups(SceneObject obj)
    {
        // The reverse order of FitGroups: a nested group is arranged only after its parent's group
        // has placed it.
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group) group.Arrange();
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject is { ActiveSelf: true, IsDestroyed: false } child) ArrangeGroups(child);
    }

    /// <summary>Every enabled graphic of the canvases in drawing order.</summary>
    public static void Collect(IReadOnlyList<Canvas> canvases, List<UIDrawItem> items)
    {
        // Items are appended in canvas list order without clearing or sorting, so a reused list
        // must be emptied by the caller.
        for (var i = 0; i < canvases.Count; i++)
            Walk(canvases[i].SceneObject, canvases[i], null, 1f, true, items);
    }

    private static void Walk(SceneObject obj, Canvas canvas, RectBounds? clip, float alpha, bool blocks, List<UIDrawItem> items)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var rect = obj.GetComponent<RectTransform>();
        // Runs before the mask's corners are read and before the walk reaches the children.
        rect?.Sync();

        var groupsReset = false;
        float groupAlpha = 1f;
        var groupBlocks = true;
        var hasGroup = false;
        Mask? mask = null;
        SoftShadow? shadow = null;
        var components = obj.ComponentList;
        // The scan finishes before any graphic is added, so a mask or group counts even when it is
        // listed after the graphic. The last enabled mask wins, but the first shadow.
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    hasGroup = true;
                    groupAlpha *= group.Alpha;
                    groupBlocks &= group.BlocksRaycasts;
                    groupsReset |= group.IgnoreParentGroups;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
                case SoftShadow { IsDestroyed: false } s when shadow is null:
                    shadow = s;
                    break;
            }
        }
        if (hasGroup)
        {
            // With 0.5 inherited and a group at 0.8 the result is 0.4, or 0.8 if any group here
            // ignores its parents.
            alpha = groupsReset ? groupAlpha : alpha * groupAlpha;
            blocks = groupsReset ? groupBlocks : blocks && groupBlocks;
        }
        if (mask is not null && rect is not null)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            if (TryGetScreenCorners(rect, canvas, corners))
            {
                var bounds = RectBounds.Enclosing(corners);
                // Nested masks can only narrow the clip. If the corners cannot be projected, the
                // inherited clip stands.
                clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            }
        }

        // A mask that hides its graphic still yields items, flagged as not shown; its children are
        // unaffected because the flag is worked out per object.
        for (var c = 0; c < components.Count; c++)
            if (components[c] is Graphic { IsActiveAndEnabled: true } graphic)
                items.Add(new UIDrawItem(graphic, canvas, clip, alpha, blocks, mask is null || mask.ShowMaskGraphic, shadow));

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].SceneObject, canvas, clip, alpha, blocks, items);
    }

    /// <summary>The rectangle's corners in screen pixels (bottom-left origin, depth in z); false for a world canvas with no camera, or not in front of it.</summary>
    public static bool TryGetScreenCorners(RectTransform rect, Canvas canvas, Span<Vector3> corners)
    {
        rect.GetWorldCorners(corners);
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpace) return true;
        var camera = Camera.Main;
        if (camera is null) return false;
        // Corners are converted in place and one at or behind the camera rejects the whole
        // rectangle. With depths 2, 2, -1, -1 it stops at the third, leaving the fourth in world
        // space, so the span is unusable after false.
        for (var i = 0; i < 4; i++)
        {
            corners[i] = camera.WorldToScreenPoint(corners[i]);
            if (corners[i].Z <= 0f) return false;
        }
        return true;
    }
}
