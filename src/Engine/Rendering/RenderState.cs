namespace Roadhaven.Engine;

/// <summary>Clears what rendering keeps between frames, so every host starts clean.</summary>
internal static class RenderState
{
    public static void Reset()
    {
        Camera.ResetAll();
        MeshRenderer.ResetAll();
        Light.ResetAll();
        ParticleSystem.ResetAll();
        LodGroup.ResetAll();
        RenderSettings.Reset();
        Screenshot.Reset();
    }
}
