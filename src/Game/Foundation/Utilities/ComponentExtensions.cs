using Roadhaven.Engine.Core;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.UI;

namespace Orvanta.Utilities;

public static class ComponentExtensions
{
    /// <summary>The object's component of type <typeparamref name="T"/>, or a new one added to the object.</summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.GetComponent<T>() ?? component.SceneObject.AddComponent<T>();

    /// <summary>Whether the object has a component of type <typeparamref name="T"/> (an interface too).</summary>
    public static bool HasComponent<T>(this Component component) where T : class => component.GetComponent<T>() is not null;

    /// <summary>
    /// The object's localised-text event; when it has none, one is added whose text updates are written into the
    /// object's rich-text label.
    /// </summary>
    public static LocalizeStringEvent GetOrAddLocalizedTextEvent(this Component component)
    {
        var existing = component.GetComponent<LocalizeStringEvent>();
        if (existing is not null) return existing;
        var label = component.GetComponent<Label>();
        return component.SceneObject.AddComponent<LocalizeStringEvent>(e => e.OnUpdateString = text =>
        {
            if (label.Exists()) label.Text = text;
        });
    }
}
