using Roadhaven.Engine.Core;

namespace Roadhaven.Engine.Net;

/// <summary>Runs a callback every frame; how a headless client process steers its clients.</summary>
internal sealed class FrameCallback : Behaviour
{
    public Action? Frame { get; set; }

    protected internal override void OnFrame() => Frame?.Invoke();
}
