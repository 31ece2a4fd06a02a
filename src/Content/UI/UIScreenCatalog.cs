using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Roadhaven.Content.UI;

/// <summary>
/// The screen table: each area adds its screens with <see cref="Add{T}"/> while content registers, and the one
/// <see cref="UIScreenSettings"/> asset is made from the table on its first load.
/// </summary>
public static class UIScreenCatalog
{
    private static readonly Dictionary<Type, Func<ObjectTemplate>> s_screens = new();

    /// <summary>Registers the template of screen class <typeparamref name="T"/>, referenced by the class's full name.</summary>
    public static void Add<T>(Func<ObjectTemplate> template) where T : UIScreen
    {
        s_screens[typeof(T)] = template;
        Assets.Register(typeof(T).FullName!, () => template());
    }

    /// <summary>Registers the settings asset; it lists every screen added by then or later in this start.</summary>
    public static void Register() =>
        Resources.Register(nameof(UIScreenSettings), () =>
        {
            var datas = s_screens.Keys
                .Select(type => new UIScreenData { Template = new AssetRef<ObjectTemplate>(type.FullName!), typeFullName = type.FullName! })
                .ToArray();
            return new UIScreenSettings { screens = datas.Select(d => d.Template).ToArray(), screenDatas = datas };
        });
}
