using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;

namespace Orvanta.VexaGUI;

/// <summary>
/// The screens shown together, in stacking order: screen i gets sorting order <see cref="SortingOrderStartIndex"/> + i.
/// An entry is empty when its screen class has no entry in <see cref="UIScreenSettings"/>. The manager never changes a
/// viewport; it replaces the current one by new copies.
/// </summary>
public sealed class Viewport
{
    private Viewport(AssetRef<ObjectTemplate>[] screens, int sortingOrderStartIndex, bool keepAcrossScenes, string[] missingScreens)
    {
        Screens = screens;
        SortingOrderStartIndex = sortingOrderStartIndex;
        KeepAcrossScenes = keepAcrossScenes;
        MissingScreens = missingScreens;
    }

    public AssetRef<ObjectTemplate>[] Screens { get; }

    public int SortingOrderStartIndex { get; }

    /// <summary>Whether the viewport's screens survive scene loads.</summary>
    public bool KeepAcrossScenes { get; }

    /// <summary>The names of the screen classes that had no template entry.</summary>
    public IReadOnlyList<string> MissingScreens { get; }

    public static Viewport Create(params Type[] screenTypes) => Create(0, false, screenTypes);

    public static Viewport Create(int sortingOrderStartIndex, bool keepAcrossScenes, params Type[] screenTypes)
    {
        var missing = new List<string>();
        var screens = Resolve(screenTypes, missing);
        return new Viewport(screens, sortingOrderStartIndex, keepAcrossScenes, missing.ToArray());
    }

    public static Viewport Create<T1>(int sortingOrderStartIndex = 0, bool keepAcrossScenes = false) where T1 : UIScreen =>
        Create(sortingOrderStartIndex, keepAcrossScenes, typeof(T1));

    public static Viewport Create<T1, T2>(int sortingOrderStartIndex = 0, bool keepAcrossScenes = false) where T1 : UIScreen where T2 : UIScreen =>
        Create(sortingOrderStartIndex, keepAcrossScenes, typeof(T1), typeof(T2));

    public static Viewport Create<T1, T2, T3>(int sortingOrderStartIndex = 0, bool keepAcrossScenes = false)
        where T1 : UIScreen where T2 : UIScreen where T3 : UIScreen =>
        Create(sortingOrderStartIndex, keepAcrossScenes, typeof(T1), typeof(T2), typeof(T3));

    public static Viewport Create<T1, T2, T3, T4>(int sortingOrderStartIndex = 0, bool keepAcrossScenes = false)
        where T1 : UIScreen where T2 : UIScreen where T3 : UIScreen where T4 : UIScreen =>
        Create(sortingOrderStartIndex, keepAcrossScenes, typeof(T1), typeof(T2), typeof(T3), typeof(T4));

    public static Viewport Create<T1, T2, T3, T4, T5>(int sortingOrderStartIndex = 0, bool keepAcrossScenes = false)
        where T1 : UIScreen where T2 : UIScreen where T3 : UIScreen where T4 : UIScreen where T5 : UIScreen =>
        Create(sortingOrderStartIndex, keepAcrossScenes, typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5));

    public static Viewport CreateClone<T1>(Viewport viewport) where T1 : UIScreen => CloneWith(viewport, typeof(T1));

    public static Viewport CreateClone<T1, T2>(Viewport viewport) where T1 : UIScreen where T2 : UIScreen =>
        CloneWith(viewport, typeof(T1), typeof(T2));

    public static Viewport CreateClone<T1, T2, T3>(Viewport viewport) where T1 : UIScreen where T2 : UIScreen where T3 : UIScreen =>
        CloneWith(viewport, typeof(T1), typeof(T2), typeof(T3));

    /// <summary>The same start and flag with the viewport's screens less the given references (each remaining one once, order kept).</summary>
    public static Viewport CreateCloneWithout(Viewport viewport, IEnumerable<AssetRef<ObjectTemplate>> references)
    {
        var removed = references.ToHashSet();
        var screens = viewport.Screens.Where(s => !removed.Contains(s)).Distinct().ToArray();
        return new Viewport(screens, viewport.SortingOrderStartIndex, viewport.KeepAcrossScenes, viewport.MissingScreens.ToArray());
    }

    /// <summary>How many times <paramref name="reference"/> stands in <see cref="Screens"/>.</summary>
    public int CountOf(AssetRef<ObjectTemplate> reference) => Screens.Count(s => s == reference);

    private static Viewport CloneWith(Viewport viewport, params Type[] screenTypes)
    {
        var missing = viewport.MissingScreens.ToList();
        var screens = viewport.Screens.Concat(Resolve(screenTypes, missing)).ToArray();
        return new Viewport(screens, viewport.SortingOrderStartIndex, viewport.KeepAcrossScenes, missing.ToArray());
    }

    private static AssetRef<ObjectTemplate>[] Resolve(Type[] screenTypes, List<string> missing)
    {
        var screens = new AssetRef<ObjectTemplate>[screenTypes.Length];
        for (var i = 0; i < screenTypes.Length; i++)
        {
            if (!UIScreenSettings.TryGetScreen(screenTypes[i], out screens[i])) missing.Add(screenTypes[i].FullName ?? screenTypes[i].Name);
        }
        return screens;
    }
}
