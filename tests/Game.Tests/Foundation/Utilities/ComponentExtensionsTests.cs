/*
 * Checks the component helpers for finding or adding a component, for telling a template object
 * from a live one, and for binding a label to a localised text. Each test builds its own host and
 * registers the scenes or tables it needs through the host's options, so that they exist before
 * the test body uses them.
 */
using Orvanta.Utilities;
using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Localization;
using Roadhaven.Engine.SceneManagement;
using Roadhaven.Engine.UI;
using Texts = Roadhaven.Engine.Localization.Localizer;

namespace Roadhaven.Game.Tests.Foundation.Utilities;

public sealed class ComponentExtensionsTests
{
    private interface IRacer
    {
    }

    private sealed class Racer : Behaviour, IRacer
    {
        public bool Woken { get; private set; }
        protected override void OnWake() => Woken = true;
    }

    private sealed class Car : Behaviour
    {
    }

    [Fact]
    public void GetOrAddReturnsTheOwnComponentOrAddsAWokenOne()
    {
        using var host = new TestHost();
        var car = new SceneObject("Car").AddComponent<Car>();

        // The lookup by interface fails before the racer is added and succeeds afterwards, so it
        // matches on the implemented type and not just on the exact class.
        Assert.False(car.HasComponent<IRacer>());
        var added = car.GetOrAddComponent<Racer>();

        Assert.True(added.Woken);
        Assert.Same(car.SceneObject, added.SceneObject);
        // A second call must return the first racer; otherwise the object would collect
        // duplicates.
        Assert.Same(added, car.GetOrAddComponent<Racer>());
        Assert.Single(car.GetComponents<Racer>());
        Assert.True(car.HasComponent<IRacer>());
    }

    [Fact]
    public void TemplateAssetIsAnObjectWhoseSceneIsGone()
    {
        using var host = new TestHost(o => o.RegisterContent = () => Scenes.Register("Shop", 0, _ => new SceneObject("Item")));
        var live = new SceneObject("Live");
        var load = Scenes.LoadAsync("Shop", LoadMode.Additive);
        host.RunUntil(() => load.IsDone, 1f);
        // The reference is kept past the unload, since the test needs the same object both with
        // and without its scene.
        var item = load.Scene!.GetRootObjects().Single();

        Assert.False(live.IsTemplateAsset());
        Assert.False(item.IsTemplateAsset());

        var unload = Scenes.UnloadAsync(load.Scene);
        host.RunUntil(() => unload.IsDone, 1f);

        Assert.True(item.IsTemplateAsset());
        // An extension method can be called on null, so the helper has to refuse it itself and
        // name its parameter.
        Assert.Equal("sceneObject", Assert.Throws<ArgumentNullException>(() => ((SceneObject)null!).IsTemplateAsset()).ParamName);
    }

    [Fact]
    public void The_localised_text_event_is_reused_or_added_and_writes_into_the_label()
    {
        using var host = new TestHost(o => o.RegisterContent = () => Resources.Register(new LocalizationSettings
        {
            Locales = { new Locale("en", "English"), new Locale("de", "Deutsch") },
            Tables = { new StringTable("UI").Set("play", ("en", "Play"), ("de", "Spielen")) },
        }));
        var label = new SceneObject("Title").AddComponent<Label>();

        var textEvent = label.GetOrAddLocalizedTextEvent();
        textEvent.StringReference = new LocalizedString("UI", "play");
        // The label changes as soon as the reference is assigned, with no frame stepped in
        // between.
        Assert.Equal("Play", label.Text);

        Texts.SelectedLocale = Texts.GetLocale("de")!;
        // The event stays bound after the first write, so a change of locale rewrites the label.
        Assert.Equal("Spielen", label.Text);
        Assert.Same(textEvent, label.GetOrAddLocalizedTextEvent());
        Assert.Single(label.GetComponents<LocalizeStringEvent>());
    }
}
