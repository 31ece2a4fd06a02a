using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.SceneManagement;

/// <summary>An asynchronous scene load or unload; completes on a later frame than the one that started it.</summary>
public class AsyncOperation
{
    private readonly List<Action<AsyncOperation>> _completed = new();

    /// <summary>True once the work is done and before the completion handlers run.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 until done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Among operations due in the same frame, higher priorities complete first.</summary>
    public int Priority { get; set; }

    /// <summary>Raised once on completion, handlers in the order added; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed.Add(value);
        }
        remove => _completed.Remove(value);
    }

    internal void Complete()
    {
        IsDone = true;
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
