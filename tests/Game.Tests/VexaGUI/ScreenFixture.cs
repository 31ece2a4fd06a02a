/*
 * Provides a small set of empty screens and a host that registers them, for viewport tests that do
 * not need the game's own screens. Host runs Register as its content callback; Register calls Add
 * for each listed screen, which registers a template under the type's name and adds a row to the
 * table published at the end. Ref builds its reference from the same name, so the two must stay in
 * step.
 */
using Orvanta.BrenloAnimation;
using Orvanta.VexaGUI;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI;

namespace Roadhaven.Game.Tests.VexaGUI;

public sealed class ScreenA : UIScreen;

public sealed class ScreenB : UIScreen;

public sealed class ScreenC : UIScreen;

public sealed class OverlayScreen : UIScreen;

/// <summary>
/// Register gives this type neither a template nor a table row, so it stands for a screen the table
/// does not know.
/// </summary>
public sealed class UnlistedScreen : UIScreen;

/// <summary>Screen templates with a canvas, a 0.2 s fade in and a <see cref="HideSeconds"/> fade out, and the screen table listing them.</summary>
internal static class ScreenFixture
{
    /// <summary>
    /// Tests can step by this value instead of repeating the number, and stay correct if the fade
    /// changes.
    /// </summary>
    public const float HideSeconds = 0.5f;

    public static AssetRef<ObjectTemplate> Ref<T>() => new(typeof(T).Name);

    public static void Register()
    {
        var datas = new List<UIScreenData>();
        Add<ScreenA>(datas);
        Add<ScreenB>(datas);
        Add<ScreenC>(datas);
        Add<OverlayScreen>(datas, withBackButton: true);
        Resources.Register(new UIScreenSettings { screenDatas = datas.ToArray() });
    }

    private static void Add<T>(List<UIScreenData> datas, bool withBackButton = false) where T : UIScreen, new()
    {
        var template = new ObjectTemplate(typeof(T).Name, root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var group = root.AddComponent<CanvasGroup>();
            var show = root.AddComponent<BrenloAnimator>(a => a.animations.animations = [new UIGroup_FadeAnimation { uiGroup = group, alpha = 1f, Duration = 0.2f }]);
            var hide = root.AddComponent<BrenloAnimator>(a => a.animations.animations = [new UIGroup_FadeAnimation { uiGroup = group, alpha = 0f, Duration = HideSeconds }]);
            // The animators are added first because the screen takes both in its initialiser.
            root.AddComponent<T>(s =>
            {
                s.show = show;
                s.hide = hide;
                s.isShowing = false;
            });
            // Only OverlayScreen asks for this child, which can then be pressed to go back.
            if (withBackButton)
            {
                var back = RectTransform.Create("Back", root.Transform).SceneObject;
                back.AddComponent<Image>();
                back.AddComponent<Button>();
                back.AddComponent<ViewportBackButton>();
            }
        });
        Assets.Register(typeof(T).Name, () => template);
        datas.Add(UIScreenData.For<T>(Ref<T>()));
    }

    public static TestHost Host() => new(o => o.RegisterContent = Register);
}
