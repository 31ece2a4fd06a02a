/*
 * Registers one drawer at startup that, for the camera it is given, walks the enabled particle
 * systems and draws their particles straight through raylib, keeping no state between calls.
 */
using System.Numerics;
using RL = Raylib_cs;

namespace Roadhaven.Engine;

/// <summary>Draws every enabled <see cref="ParticleSystem"/> in the window's 3D pass: streaks as lines, the rest as small cubes.</summary>
internal sealed class ParticleDrawing : EngineSystem
{
    public override void DrawWorld(Camera camera)
    {
        foreach (var system in ParticleSystem.AllEnabled)
        {
            // The mask holds one bit per layer: layer 3 tests 1 << 3 = 8, so mask 8 draws the
            // system and mask 7 skips it.
            if ((camera.CullingMask & (1 << system.SceneObject.Layer)) == 0) continue;
            var (r, g, b, a) = system.Color.ToBytes();
            var color = new RL.Color(r, g, b, a);
            var streak = system.StreakSeconds;
            var size = new Vector3(system.ParticleSize);
            for (var i = 0; i < system.ParticleCount; i++)
            {
                var position = system.ParticlePosition(i);
                // The line trails behind the particle: 20 m/s over 0.05 s gives 1 m.
                if (streak > 0f) RL.Raylib.DrawLine3D(position, position - system.ParticleVelocity(i) * streak, color);
                else RL.Raylib.DrawCubeV(position, size, color);
            }
        }
    }

    [StartupHook(StartupPhase.BeforeSplash)]
    private static void Install() => EngineSystems.Add(new ParticleDrawing());
}
