using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.AssetManagement;

/// <summary>One load of a referenced asset; valid until released.</summary>
public sealed class AssetHandle<T> where T : Asset
{
    private readonly List<Action<AssetHandle<T>>> _completed = new();

    internal AssetHandle(AssetRef<T> reference) => Reference = reference;

    public AssetRef<T> Reference { get; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; internal set; } = true;

    public bool IsDone => Status != AssetStatus.None;

    public AssetStatus Status { get; private set; }

    /// <summary>The asset, once the load succeeded.</summary>
    public T? Result { get; private set; }

    /// <summary>The failure text, once the load failed.</summary>
    public string? Error { get; private set; }

    /// <summary>Raised once on completion, handlers in order; a handler added after completion runs at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed.Add(value);
        }
        remove => _completed.Remove(value);
    }

    internal void Complete(T? result, string? error)
    {
        Result = result;
        Error = error;
        Status = result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
        foreach (var handler in _completed.ToArray())
        {
            try
            {
                handler(this);
            }
            catch (Exception exception)
            {
                Runtime.Report(exception, null);
            }
        }
        _completed.Clear();
    }
}
