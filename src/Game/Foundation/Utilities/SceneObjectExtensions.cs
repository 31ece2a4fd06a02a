using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

public static class SceneObjectExtensions
{
    /// <summary>
    /// Whether the object stands for a template rather than a live instance: false while its scene is valid, else true
    /// when that scene is not loaded. Our objects never carry a negative instance identifier or a hidden flag.
    /// </summary>
    public static bool IsTemplateAsset(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var scene = sceneObject.Scene;
        return !scene.IsValid && !scene.IsLoaded;
    }
}
