using Roadhaven.Engine.Core;

namespace Orvanta.Utilities;

/// <summary>
/// Lookups, walks and random picks over arrays and lists. Forward walks over a list re-read its count at every step, so
/// elements appended during the walk are visited; array walks and reverse walks fix their range at the start.
/// Random picks use the engine's shared generator.
/// </summary>
public static class ArrayExtensions
{
    /// <summary>Whether the array holds an element equal to <paramref name="item"/>.</summary>
    public static bool Contains<T>(this T[] array, T item) => array.IndexOf(item) >= 0;

    /// <summary>The first index whose element equals <paramref name="item"/> by the type's ordinary equality; -1 when none.</summary>
    public static int IndexOf<T>(this T[] array, T item) => Array.IndexOf(array, item);

    public static void ForEach<T>(this T[] array, Action<T>? callback, int startIndex = 0) =>
        array.ForEach(callback is null ? null : (item, _) => callback(item), startIndex);

    /// <summary>Calls the callback with each element and its index from <paramref name="startIndex"/> to the end.</summary>
    public static void ForEach<T>(this T[] array, Action<T, int>? callback, int startIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        if (callback is null) return;
        var length = array.Length;
        for (var i = startIndex; i < length; i++) callback(array[i], i);
    }

    public static void ForEach<T>(this IList<T> list, Action<T>? callback, int startIndex = 0) =>
        list.ForEach(callback is null ? null : (item, _) => callback(item), startIndex);

    /// <summary>Calls the callback with each element and its index from <paramref name="startIndex"/>; appended elements are visited too.</summary>
    public static void ForEach<T>(this IList<T> list, Action<T, int>? callback, int startIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        if (callback is null) return;
        for (var i = startIndex; i < list.Count; i++) callback(list[i], i);
    }

    public static void ForEachReverse<T>(this T[] array, Action<T>? callback) =>
        array.ForEachReverse(callback is null ? null : (item, _) => callback(item));

    /// <summary>Calls the callback with each element and its index from the last to the first.</summary>
    public static void ForEachReverse<T>(this T[] array, Action<T, int>? callback)
    {
        if (callback is null) return;
        for (var i = array.Length - 1; i >= 0; i--) callback(array[i], i);
    }

    public static void ForEachReverse<T>(this IList<T> list, Action<T>? callback) =>
        list.ForEachReverse(callback is null ? null : (item, _) => callback(item));

    /// <summary>Calls the callback with each element and its index from the last (as counted at the start) to the first.</summary>
    public static void ForEachReverse<T>(this IList<T> list, Action<T, int>? callback)
    {
        if (callback is null) return;
        for (var i = list.Count - 1; i >= 0; i--) callback(list[i], i);
    }

    /// <summary>The element at a uniformly drawn index; an empty collection fails the index check.</summary>
    public static T RandomItem<T>(this IList<T> list) => list[SharedRandom.Range(0, list.Count)];

    /// <summary>A new array of <paramref name="count"/> independent picks; repeats are possible.</summary>
    public static T[] RandomItems<T>(this IList<T> list, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var result = new T[count];
        for (var i = 0; i < count; i++) result[i] = list.RandomItem();
        return result;
    }

    /// <summary>Up to <paramref name="count"/> elements from distinct positions, in random order.</summary>
    public static T[] RandomUniqueItems<T>(this IList<T> list, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // One key per element, drawn in element order; the stable sort keeps equal keys in input order.
        var keys = new float[list.Count];
        for (var i = 0; i < keys.Length; i++) keys[i] = SharedRandom.Value;
        return list.Select((item, index) => (item, key: keys[index]))
            .OrderBy(pair => pair.key)
            .Take(count)
            .Select(pair => pair.item)
            .ToArray();
    }

    /// <summary>
    /// Lazily the first element of each key, by the key type's ordinary equality; each walk starts afresh.
    /// Taking arrays and lists lets it win over the sequence form of the same name for them.
    /// </summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(this IList<T> source, Func<T, TKey> keySelector)
    {
        var seen = new HashSet<TKey>();
        foreach (var item in source)
            if (seen.Add(keySelector(item)))
                yield return item;
    }
}
