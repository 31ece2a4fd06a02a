using Roadhaven.Engine.Hosting;

namespace Roadhaven.Engine.Input;

/// <summary>Joins the input system to the frame: it reads devices and updates actions before anything else runs.</summary>
internal sealed class InputEngineSystem : EngineSystem
{
    public override int Order => -1000;

    public override void PollInput() => InputSystem.Update();
}
