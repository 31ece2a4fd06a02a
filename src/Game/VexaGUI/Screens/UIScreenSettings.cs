using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.VexaGUI;

/// <summary>The one settings asset that lists every screen: its template and its class.</summary>
public sealed class UIScreenSettings : SingletonAsset<UIScreenSettings>
{
    /// <summary>Every screen template; the game reads <see cref="screenDatas"/> only.</summary>
    public AssetRef<ObjectTemplate>[] screens = [];

    public UIScreenData[] screenDatas = [];

    /// <summary>The template of the first entry whose class is <paramref name="screenType"/>; false and an empty reference when none.</summary>
    public static bool TryGetScreen(Type screenType, out AssetRef<ObjectTemplate> reference)
    {
        reference = default;
        var settings = GetInstance();
        if (settings is null)
        {
            Log.Error("UIScreenSettings is missing from the resources; no screen can be opened.");
            return false;
        }
        foreach (var data in settings.screenDatas)
        {
            if (data.ScreenType != screenType) continue;
            reference = data.Template;
            return true;
        }
        return false;
    }

    public static bool TryGetScreen<T>(out AssetRef<ObjectTemplate> reference) where T : UIScreen => TryGetScreen(typeof(T), out reference);
}
