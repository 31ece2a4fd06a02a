/*
 * Checks which Manager becomes Singleton<Manager>.Instance and what happens to its rivals across
 * scene loads and host restarts. AddManager creates a scene object with a Manager on it,
 * HostWithScenes registers two scenes that bring a Manager each, and Load steps the host until a
 * scene is in. Instance is shared static state, so the tests work inside a TestHost and dispose it
 * when done.
 */
using Orvanta.Patterns.Singleton;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.SceneManagement;

namespace Roadhaven.Game.Tests.Foundation.Patterns;

public sealed class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public bool Claimed => IsActiveInstance;
    }

    private sealed class Extra : Behaviour
    {
    }

    /// <summary>
    /// DontDestroy is set in the AddComponent callback, so it is already in place when this method
    /// returns.
    /// </summary>
    private static Manager AddManager(string name, bool dontDestroy = false, Transform? parent = null) =>
        new SceneObject(name, parent).AddComponent<Manager>(m => m.DontDestroy = dontDestroy);

    private static TestHost HostWithScenes() => new(o => o.RegisterContent = () =>
    {
        Scenes.Register("Garage", 0, _ => AddManager("GarageManager"));
        Scenes.Register("Town", 1, _ => AddManager("TownManager"));
    });

    /// <summary>
    /// Loading is asynchronous and needs the host to run frames. The scene is read only once the
    /// operation reports that it is done.
    /// </summary>
    private static Scene Load(TestHost host, string scene)
    {
        var operation = Scenes.LoadAsync(scene);
        Assert.True(host.RunUntil(() => operation.IsDone, 1f));
        return operation.Scene!;
    }

    [Fact]
    public void FirstToWakeIsTheInstanceAndALaterOneDestroysItsWholeObject()
    {
        using var host = new TestHost();
        var first = AddManager("First");
        var secondObject = new SceneObject("Second");
        // An unrelated component on the same object, there to show that the losing Manager takes
        // down the whole object and not just itself.
        var extra = secondObject.AddComponent<Extra>();
        var second = secondObject.AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        Assert.True(first.Claimed);
        Assert.False(second.Claimed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(extra.Exists());
        host.Step();
        Assert.Same(first, Manager.Instance);
    }

    [Fact]
    public void PersistentInstanceOutlivesALoadAndTheNewcomerDestroysItself()
    {
        using var host = HostWithScenes();
        var persistent = AddManager("Persistent", dontDestroy: true);

        var town = Load(host, "Town");

        Assert.Same(persistent, Manager.Instance);
        Assert.True(persistent.Exists());
        Assert.Same(Scenes.PersistentScene, persistent.SceneObject.Scene);
        // The town's own Manager was its only root object, so an empty scene means that the
        // newcomer was the one to go.
        Assert.Empty(town.GetRootObjects());
    }

    /// <summary>
    /// The Manager sits on a child object, yet it is the root "Systems" that has to end up in the
    /// persistent scene, with the child still below it.
    /// </summary>
    [Fact]
    public void PersistentInstanceOnAChildKeepsItsRoot()
    {
        using var host = HostWithScenes();
        var root = new SceneObject("Systems");
        var manager = AddManager("Audio", dontDestroy: true, parent: root.Transform);

        Load(host, "Town");

        Assert.True(root.Exists());
        Assert.Same(Scenes.PersistentScene, root.Scene);
        Assert.Same(manager, Manager.Instance);
    }

    /// <summary>
    /// Without DontDestroy the garage Manager goes away with its scene, so it must not block the
    /// town's Manager from claiming the instance.
    /// </summary>
    [Fact]
    public void NextSceneInstanceReplacesOneWhoseSceneUnloaded()
    {
        using var host = HostWithScenes();
        Load(host, "Garage");
        var garage = Manager.Instance;

        Load(host, "Town");

        Assert.False(garage.Exists());
        Assert.Equal("TownManager", Manager.Instance!.Name);
        Assert.True(Manager.Instance.Claimed);
    }

    [Fact]
    public void NewHostStartsWithoutTheInstanceOfTheRunBefore()
    {
        using (new TestHost())
        {
            AddManager("Old");
        }
        using var host = new TestHost();

        Assert.Null(Manager.Instance);
        var fresh = AddManager("Fresh");
        Assert.Same(fresh, Manager.Instance);
    }
}
