using Roadhaven.Engine.AssetManagement;
using Roadhaven.Engine.Hosting;

namespace Orvanta.Optimizers;

/// <summary>
/// One shared, use-counted wrapper per referenced asset: loaded once however many users ask, handed to each in the order
/// they asked, and released when the last use is given back. Main thread only.
/// </summary>
public sealed class DynamicAssetReference<T> : DynamicAssetReference where T : Asset
{
    private readonly Queue<Action<T?>> _loadHandlers = new();
    private readonly AssetRef<T> _reference;
    private AssetHandle<T>? _handle;
    private bool _isLoading;
    private T? _asset;

    public DynamicAssetReference(AssetRef<T> reference) => this._reference = reference;

    /// <summary>How many load requests were served and not yet released.</summary>
    public int UseCount { get; private set; }

    /// <summary>The reference the wrapper was made with.</summary>
    public AssetRef<T> Reference => _reference;

    /// <summary>Whether a load is done and not yet released (a failed load counts: its users hold an empty asset).</summary>
    public bool IsLoaded => _handle is { IsValid: true, IsDone: true };

    public AssetState GetLoadingState() => IsLoaded ? AssetState.Loaded : _isLoading ? AssetState.Loading : AssetState.NotLoaded;

    /// <summary>Hands the asset to <paramref name="callback"/>: at once when loaded, else when the one load under way completes (empty when it failed).</summary>
    public void LoadAsset(Action<T?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _loadHandlers.Enqueue(callback);
        if (IsLoaded)
        {
            ServeQueue();
            return;
        }
        if (_isLoading) return;
        _isLoading = true;
        _handle = Assets.LoadAsync(_reference);
        _handle.Completed += OnLoadCompleted;
    }

    /// <summary>Gives one use back; the last one releases the asset. Releasing while nothing is loaded is ignored.</summary>
    public void ReleaseAsset(T? released)
    {
        if (!IsLoaded) return;
        if (!ReferenceEquals(released, _asset))
        {
            Log.Error("could not be release asset: " + (released?.ToString() ?? "null"));
            return;
        }
        UseCount--;
        if (UseCount > 0) return;
        UseCount = 0;
        _asset = null;
        Assets.Release(_handle);
        _handle = null;
    }

    /// <summary>Whether <paramref name="candidate"/> is the loaded asset.</summary>
    public bool IsReferenceOf(T? candidate) => IsLoaded && ReferenceEquals(candidate, _asset);

    private void OnLoadCompleted(AssetHandle<T> handle)
    {
        if (handle != _handle) return;
        _isLoading = false;
        _asset = handle.Result;
        ServeQueue();
    }

    private void ServeQueue()
    {
        // Every waiting use is counted before any callback runs, so a callback may give its use back at once.
        var served = _asset;
        var waiting = _loadHandlers.ToArray();
        _loadHandlers.Clear();
        UseCount += waiting.Length;
        foreach (var callback in waiting) callback(served);
    }

    public override string ToString() => _reference.ToString();
}
