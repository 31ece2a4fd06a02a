using Roadhaven.Engine;

namespace Orvanta.Optimizers;

/// <summary>
/// One shared, use-counted wrapper per referenced asset: loaded once however many users ask, handed to each in the order
/// they asked, and released when the last use is given back. Main thread only.
/// </summary>
public sealed class DynamicAssetReference<T> : DynamicAssetReference where T : Asset
{
    private readonly Queue<Action<T?>> loadHandlers = new();
    private readonly AssetRef<T> reference;
    private AssetHandle<T>? _handle;
    private bool isLoading;
    private T? asset;

    public DynamicAssetReference(AssetRef<T> reference) => this.reference = reference;

    /// <summary>How many load requests were served and not yet released.</summary>
    public int UseCount { get; private set; }

    /// <summary>The reference the wrapper was made with.</summary>
    public AssetRef<T> Reference => reference;

    /// <summary>Whether a load is done and not yet released (a failed load counts: its users hold an empty asset).</summary>
    public bool IsLoaded => _handle is { IsValid: true, IsDone: true };

    public AssetState GetLoadingState() => IsLoaded ? AssetState.Loaded : isLoading ? AssetState.Loading : AssetState.NotLoaded;

    /// <summary>Hands the asset to <paramref name="callback"/>: at once when loaded, else when the one load under way completes (empty when it failed).</summary>
    public void LoadAsset(Action<T?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        loadHandlers.Enqueue(callback);
        if (IsLoaded)
        {
            ServeQueue();
            return;
        }
        if (isLoading) return;
        isLoading = true;
        _handle = Assets.LoadAsync(reference);
        _handle.Completed += OnLoadCompleted;
    }

    /// <summary>Gives one use back; the last one releases the asset. Releasing while nothing is loaded is ignored.</summary>
    public void ReleaseAsset(T? released)
    {
        if (!IsLoaded) return;
        if (!ReferenceEquals(released, asset))
        {
            Log.Error("could not be release asset: " + (released?.ToString() ?? "null"));
            return;
        }
        UseCount--;
        if (UseCount > 0) return;
        UseCount = 0;
        asset = null;
        Assets.Release(_handle);
        _handle = null;
    }

    /// <summary>Whether <paramref name="candidate"/> is the loaded asset.</summary>
    public bool IsReferenceOf(T? candidate) => IsLoaded && ReferenceEquals(candidate, asset);

    private void OnLoadCompleted(AssetHandle<T> handle)
    {
        if (handle != _handle) return;
        isLoading = false;
        asset = handle.Result;
        ServeQueue();
    }

    private void ServeQueue()
    {
        // Every waiting use is counted before any callback runs, so a callback may give its use back at once.
        var served = asset;
        var waiting = loadHandlers.ToArray();
        loadHandlers.Clear();
        UseCount += waiting.Length;
        foreach (var callback in waiting) callback(served);
    }

    public override string ToString() => reference.ToString();
}
