using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Hosting;

/// <summary>
/// An engine area that takes part in the frame (input, physics, animation, camera rig, drawing).
/// Registered with <see cref="EngineSystems.Add"/> from a before-splash start-up hook; every call is on the main thread.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>First in the frame: read devices and fire input callbacks.</summary>
    public virtual void PollInput() { }

    /// <summary>Once per fixed step after the behaviours' physics-step hooks: step worlds, then raise trigger and collision calls.</summary>
    public virtual void FixedStep(float deltaTime) { }

    /// <summary>After routines and delayed calls: advance animations.</summary>
    public virtual void Animate(float deltaTime) { }

    /// <summary>After the late-frame hooks: place cameras.</summary>
    public virtual void PlaceCameras() { }

    /// <summary>Inside each camera's 3D pass, in the game's world frame.</summary>
    public virtual void DrawWorld(Camera camera) { }

    /// <summary>After every camera drew, on the screen: interfaces and overlays.</summary>
    public virtual void DrawOverlay() { }

    /// <summary>When the host stops.</summary>
    public virtual void Shutdown() { }
}
