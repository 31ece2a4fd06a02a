using Orvanta.AudioSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Purchases;

/// <summary>
/// Tells the player on screen, with a sound, that a purchase was refused for too few coins: a short message placed by
/// the price, shown for a moment. Buy controls call <see cref="Show"/> on a refusal; without it a click did nothing visible.
/// </summary>
public sealed class NotEnoughCoinsNotice : Behaviour
{
    /// <summary>The message's object, hidden until a refusal.</summary>
    public SceneObject? message;

    /// <summary>Played with every refusal.</summary>
    public AudioType? sound;

    /// <summary>How long the message stays, in real seconds (menus may pause the game).</summary>
    public float showSeconds = 2f;

    private float _secondsLeft;

    /// <summary>Whether the message is on screen now.</summary>
    public bool IsShowing => _secondsLeft > 0f;

    protected override void OnWake() => message?.SetActive(false);

    /// <summary>Shows the message again from the start and plays the sound.</summary>
    public void Show()
    {
        _secondsLeft = showSeconds;
        message?.SetActive(true);
        if (sound is not null) AudioManager.GetSoundSource(sound).Play();
    }

    protected override void OnFrame()
    {
        if (_secondsLeft <= 0f) return;
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) message?.SetActive(false);
    }
}
