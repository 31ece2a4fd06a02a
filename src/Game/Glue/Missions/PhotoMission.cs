using Orvanta.InGameCameraSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>
/// A map's photo mission: points its photo check at the player's photo camera, which comes and goes with the
/// character, and tells right and wrong photos apart on screen for a moment.
/// </summary>
public sealed class PhotoMission : Behaviour
{
    public TakePhotoEvent? photoEvent;

    /// <summary>Shown after a photo with the landmark in view.</summary>
    public SceneObject? rightMessage;

    /// <summary>Shown after a photo without it.</summary>
    public SceneObject? wrongMessage;

    /// <summary>How long a message stays, in real seconds.</summary>
    public float showSeconds = 2.5f;

    /// <summary>How often, in real seconds, an unbound mission looks for the player's camera; a scene search each frame would be wasteful.</summary>
    private const float SearchSeconds = 0.5f;

    private float _searchIn;
    private float _secondsLeft;

    protected override void OnWake()
    {
        rightMessage?.SetActive(false);
        wrongMessage?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (photoEvent is null) return;
        photoEvent.onRightPhoto.AddListener(OnRightPhoto);
        photoEvent.onWrongPhoto.AddListener(OnWrongPhoto);
    }

    protected override void OnDisable()
    {
        if (photoEvent is null) return;
        photoEvent.onRightPhoto.RemoveListener(OnRightPhoto);
        photoEvent.onWrongPhoto.RemoveListener(OnWrongPhoto);
    }

    protected override void OnFrame()
    {
        BindCamera();
        if (_secondsLeft <= 0f) return;
        _secondsLeft -= Time.UnscaledDeltaTime;
        if (_secondsLeft <= 0f) Show(null);
    }

    private void BindCamera()
    {
        if (photoEvent is null || photoEvent.camera is { IsDestroyed: false }) return;
        _searchIn -= Time.UnscaledDeltaTime;
        if (_searchIn > 0f) return;
        _searchIn = SearchSeconds;
        if (FindFirst<InGameCamera>(includeInactive: true) is not { } camera) return;
        // The check subscribes on enable, so it is re-enabled around the change of camera.
        photoEvent.Enabled = false;
        photoEvent.camera = camera;
        photoEvent.Enabled = true;
    }

    private void OnRightPhoto(Texture2D photo) => Show(rightMessage);

    private void OnWrongPhoto(Texture2D photo) => Show(wrongMessage);

    private void Show(SceneObject? message)
    {
        rightMessage?.SetActive(message == rightMessage && message is not null);
        wrongMessage?.SetActive(message == wrongMessage && message is not null);
        _secondsLeft = message is null ? 0f : showSeconds;
    }
}
