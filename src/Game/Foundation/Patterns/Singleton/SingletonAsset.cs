using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Utilities;

/// <summary>A settings asset that exists once, loaded from the resource folder by its type's short name and then cached.</summary>
public abstract class SingletonAsset<T> : Asset where T : SingletonAsset<T>
{
    private static T? s_instance;

    static SingletonAsset() => RunState.OnReset(static () => s_instance = null);

    private static string AssetName => typeof(T).Name;

    /// <summary>The asset named after <typeparamref name="T"/>, or null when there is none (the next call asks again).</summary>
    public static T? GetInstance()
    {
        if (!s_instance.Exists()) s_instance = Resources.Load<T>(AssetName);
        return s_instance;
    }
}
