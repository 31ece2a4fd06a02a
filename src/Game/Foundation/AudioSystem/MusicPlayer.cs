using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.AudioSystem;

/// <summary>When a music player starts its playlist.</summary>
public enum PlayMethod
{
    Manual = 0,
    OnWake = 1,
    OnEnable = 2,
}

/// <summary>When a music player stops the music.</summary>
public enum StopMethod
{
    Manual = 0,
    OnDisable = 1,
    OnDestroy = 2,
}

/// <summary>Starts and stops a playlist through <see cref="MusicManager"/> at chosen moments of its object's life.</summary>
public sealed class MusicPlayer : Behaviour
{
    public MusicType? Type { get; set; }

    public PlayMethod PlayMethod { get; set; }

    public StopMethod StopMethod { get; set; }

    protected override void OnWake()
    {
        if (PlayMethod == PlayMethod.OnWake) Play();
    }

    protected override void OnEnable()
    {
        if (PlayMethod == PlayMethod.OnEnable) Play();
    }

    protected override void OnDisable()
    {
        if (StopMethod == StopMethod.OnDisable) Stop();
    }

    protected override void OnDestroyed()
    {
        if (StopMethod == StopMethod.OnDestroy) Stop();
    }

    private void Play()
    {
        if (Type is null)
        {
            Log.Warning("The music player has no playlist.", this);
            return;
        }
        MusicManager.Play(Type);
    }

    private static void Stop() => MusicManager.Stop();
}
