using System.Collections;
using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Timing;

/// <summary>A running routine of a behaviour; yield it from another routine to wait until it ends.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly List<Routine> _waiters = new(0);
    private WaitKind _waitKind;
    private double _resumeAt;
    private Func<bool>? _condition;
    private Routine? _waitingFor;
    private int _yieldFrame;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The behaviour that runs it.</summary>
    public Behaviour? Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && _waitKind == WaitKind.EndOfFrame;

    internal static Routine Finished(Behaviour? owner) => new(owner, Array.Empty<object>().GetEnumerator()) { IsDone = true };

    /// <summary>Whether the routine may resume in this frame's routine pass.</summary>
    internal bool IsReadyForFramePass()
    {
        if (IsDone || Time.FrameCount <= _yieldFrame) return false;
        return _waitKind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledSeconds => Time.SinceStart >= _resumeAt,
            WaitKind.RealSeconds => Time.RealSinceStartup >= _resumeAt,
            WaitKind.Condition => Check(_condition!),
            WaitKind.Routine => _waitingFor!.IsDone,
            _ => false,
        };
    }

    private bool Check(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            Stop();
            Runtime.Report(exception, Owner);
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait, or its end.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Stop();
                Runtime.Report(exception, Owner);
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                (_stack.Pop() as IDisposable)?.Dispose();
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            if (Interpret(top.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes straight on.</summary>
    private bool Interpret(object? yielded)
    {
        _yieldFrame = Time.FrameCount;
        switch (yielded)
        {
            case WaitInstruction wait:
                _waitKind = wait.Kind;
                _condition = wait.Condition;
                _resumeAt = wait.Kind == WaitKind.RealSeconds ? Time.RealSinceStartup + wait.Seconds : Time.SinceStart + wait.Seconds;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case Routine other:
                if (other.IsDone) return false;
                _waitKind = WaitKind.Routine;
                _waitingFor = other;
                other._waiters.Add(this);
                return true;
            default:
                _waitKind = WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>Ends the routine; it never resumes.</summary>
    internal void Stop()
    {
        if (IsDone) return;
        while (_stack.Count > 0) (_stack.Pop() as IDisposable)?.Dispose();
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        _condition = null;
        _waitingFor = null;
        Routines.Finished(this);
        var waiters = _waiters.ToArray();
        _waiters.Clear();
        // A routine waiting on this one goes on in the same pass.
        foreach (var waiter in waiters)
            if (!waiter.IsDone && waiter._waitingFor == this) waiter.Advance();
    }
}
