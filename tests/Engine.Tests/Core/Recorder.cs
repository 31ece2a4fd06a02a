using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static List<string> Journal { get; } = new();

    public string Label { get; set; } = "?";

    public Action<Recorder>? OnWakeAction { get; set; }

    public Action<Recorder>? OnEnableAction { get; set; }

    protected internal override void OnWake()
    {
        Journal.Add($"{Label}.wake");
        OnWakeAction?.Invoke(this);
    }

    protected internal override void OnEnable()
    {
        Journal.Add($"{Label}.enable");
        OnEnableAction?.Invoke(this);
    }

    protected internal override void OnFirstFrame() => Journal.Add($"{Label}.first");
    protected internal override void OnFrame() => Journal.Add($"{Label}.frame");
    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");
    protected internal override void OnDestroyed() => Journal.Add($"{Label}.destroy");
}

/// <summary>A recorder that runs early.</summary>
[RunOrder(-10)]
public sealed class EarlyRecorder : Recorder
{
}

/// <summary>A recorder that runs late.</summary>
[RunOrder(10)]
public sealed class LateRecorder : Recorder
{
}

/// <summary>A behaviour with no per-frame hooks at all.</summary>
public sealed class Idle : Behaviour
{
}

public interface IMarker
{
}

/// <summary>A behaviour found through an interface.</summary>
public sealed class Marked : Behaviour, IMarker
{
}
