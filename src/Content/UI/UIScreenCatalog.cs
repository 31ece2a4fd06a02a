using Orvanta.VexaGUI;
using Roadhaven.Engine;

namespace Roadhaven.Content.UI;

/// <summary>
/// The screen table: each area adds its screens with <see cref="Add{T}"/> while content registers, and the one
/// <see cref="UIScreenSettings"/> asset is made from the table on its first load.
/// </summary>
public static class UIScreenCatalog
{
    private static readonly Dictionary<string, UIScreenData> s_screens = new(StringComparer.Ordinal);

    /// <summary>Registers the template of screen class <typeparamref name="T"/>, referenced by the class's full name.</summary>
    public static void Add<T>(Func<ObjectTemplate> template) where T : UIScreen
    {
        Assets.Register(typeof(T).FullName!, () => template());
        Add(UIScreenData.For<T>(new AssetRef<ObjectTemplate>(typeof(T).FullName!)));
    }

    /// <summary>Lists a screen whose template an area registered itself.</summary>
    public static void Add(UIScreenData data) => s_screens[data.typeFullName] = data;

    /// <summary>Registers the settings asset; it lists every screen added by then or later in this start.</summary>
    public static void Register() =>
        Resources.Register(nameof(UIScreenSettings), () =>
        {
            var datas = s_screens.Values.ToArray();
            return new UIScreenSettings { screens = datas.Select(d => d.Template).ToArray(), screenDatas = datas };
        });
}
