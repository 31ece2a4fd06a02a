using System.Numerics;
using Roadhaven.Engine.Hosting;
using RL = Raylib_cs;

namespace Roadhaven.Engine.Rendering;

/// <summary>Draws the live particles of every enabled <see cref="ParticleSystem"/> in each camera's culling mask: streaks as lines, the rest as small cubes.</summary>
internal sealed class ParticleSystemRenderer : EngineSystem
{
    public override void DrawWorld(Camera camera)
    {
        foreach (var system in ParticleSystem.AllEnabled)
        {
            if ((camera.CullingMask & (1 << system.SceneObject.Layer)) == 0) continue;
            var size = new Vector3(system.StartSize);
            var streak = system.StreakSeconds;
            foreach (var particle in system.Particles)
            {
                var color = system.ColorOf(particle).ToRaylib();
                if (streak > 0f) RL.Raylib.DrawLine3D(particle.Position, particle.Position - particle.Velocity * streak, color);
                else RL.Raylib.DrawCubeV(particle.Position, size, color);
            }
        }
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new ParticleSystemRenderer());
}
