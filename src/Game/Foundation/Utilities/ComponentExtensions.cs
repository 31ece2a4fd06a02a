using Roadhaven.Engine;

namespace Orvanta.Utilities;

public static class ComponentExtensions
{
    /// <summary>The object's component of type <typeparamref name="T"/>, or a new one added to the object.</summary>
    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.GetComponent<T>() ?? component.SceneObject.AddComponent<T>();

    /// <summary>Whether the object has a component of type <typeparamref name="T"/> (an interface too).</summary>
    public static bool HasComponent<T>(this Component component) where T : class => component.GetComponent<T>() is not null;
}
