using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>One entry of the screen table: a screen's template and the full name of its class.</summary>
public sealed class UIScreenData
{
    public AssetRef<ObjectTemplate> Template;

    /// <summary>The full name, namespace included, of the screen's class.</summary>
    public string typeFullName = string.Empty;

    /// <summary>The screen class of that name, or null when no screen class has it.</summary>
    public Type? ScreenType => ScreenTypes.Find(typeFullName);

    public bool Is<T>() where T : UIScreen => ScreenType == typeof(T);

    /// <summary>An entry for screen class <typeparamref name="T"/>.</summary>
    public static UIScreenData For<T>(AssetRef<ObjectTemplate> template) where T : UIScreen =>
        new() { Template = template, typeFullName = typeof(T).FullName! };
}
