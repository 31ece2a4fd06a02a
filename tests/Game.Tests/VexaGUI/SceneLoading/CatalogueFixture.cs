/*
 * Supplies a test host whose content covers the game's screens, so that navigation and scene
 * loading can run without real assets. Host passes Register to the engine as its content callback;
 * Register adds the scenes, builds one template per entry in Screens and publishes the table that
 * links screen types to templates. The simple type name is the shared key: Ref, the template and
 * the asset registration must all use it, or a screen cannot be found.
 */
using _Project;
using Orvanta.BrenloAnimation;
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI.SceneLoading;

/// <summary>Every screen of the catalogue as a template with a fade in of a chosen length, the screen table, and two scenes.</summary>
internal static class CatalogueFixture
{
    /// <summary>
    /// A screen needs an entry here to get a template and a table row. Simple type names must stay
    /// unique, because they serve as asset keys.
    /// </summary>
    public static readonly Type[] Screens =
    [
        typeof(CameraInputScreen), typeof(MainMenuScreen), typeof(PauseScreen), typeof(SettingsScreen), typeof(VehicleInputScreen),
        typeof(VehicleStoreScreen), typeof(DailyRewardScreen), typeof(LevelSelectionScreen), typeof(GameModeScreen),
        typeof(MapSelectionScreen), typeof(LoadingScreen), typeof(LocalizationMenuScreen), typeof(SocialMediaMenu),
        typeof(InGameScreen), typeof(LobbyScreen), typeof(LobbyMapSelectionScreen), typeof(FortuneCardScreen),
        typeof(FortuneWheelScreen), typeof(MapScreen),
    ];

    /// <summary>
    /// The fade length is captured by the callback, so each test picks its own; the first scene,
    /// "Start", is loaded as well.
    /// </summary>
    public static TestHost Host(float showSeconds = 0.5f) => new(o =>
    {
        o.RegisterContent = () => Register(showSeconds);
        o.LoadFirstScene = true;
    });

    public static AssetRef<ObjectTemplate> Ref(Type screen) => new(screen.Name);

    public static void Register(float showSeconds)
    {
        Scenes.Register("Start", 0, _ => new SceneObject("StartRoot"));
        Scenes.Register("Menu", 1, _ => new SceneObject("MenuRoot"));
        var datas = new List<UIScreenData>();
        foreach (var screen in Screens)
        {
            var template = new ObjectTemplate(screen.Name, root =>
            {
                root.AddComponent<RectTransform>();
                root.AddComponent<Canvas>();
                var group = root.AddComponent<CanvasGroup>();
                var show = root.AddComponent<BrenloAnimator>(a => a.animations.animations = [new UIGroup_FadeAnimation { uiGroup = group, alpha = 1f, Duration = showSeconds }]);
                var hide = root.AddComponent<BrenloAnimator>(a => a.animations.animations = [new UIGroup_FadeAnimation { uiGroup = group, alpha = 0f, Duration = 0.2f }]);
                // The type is known only at run time, so the component is cast to UIScreen and its
                // animators are assigned after it has been added.
                var element = (UIScreen)root.AddComponent(screen);
                element.show = show;
                element.hide = hide;
                // The loading screen alone needs an element to rotate.
                if (element is LoadingScreen loading) loading.progressElement = RectTransform.Create("Spinner", root.Transform);
            });
            Assets.Register(screen.Name, () => template);
            datas.Add(new UIScreenData { Template = Ref(screen), typeFullName = screen.FullName! });
        }
        Resources.Register(new UIScreenSettings { screenDatas = datas.ToArray() });
    }
}
