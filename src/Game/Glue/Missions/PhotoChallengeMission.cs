using Orvanta.InGameCameraSystem;
using Orvanta.MissionSystem;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Missions;

/// <summary>
/// A mission completed by a right photo of the map's landmark. The landmark stands on the map, which may come in after
/// the mission, so its photo check is looked for until found.
/// </summary>
public sealed class PhotoChallengeMission : MissionBehaviour
{
    /// <summary>How often, in real seconds, the mission looks for the landmark's photo check.</summary>
    private const float SearchSeconds = 0.5f;

    /// <summary>Says what to photograph while the challenge runs.</summary>
    public SceneObject? hint;

    /// <summary>Shown for <see cref="completeSeconds"/> when the challenge is done.</summary>
    public SceneObject? completeMessage;

    public float completeSeconds = 4f;

    private TakePhotoEvent? _photoEvent;
    private float _searchIn;
    private float _completeLeft;

    protected override void OnWake()
    {
        hint?.SetActive(false);
        completeMessage?.SetActive(false);
        base.OnWake();
    }

    protected override void OnDestroyed()
    {
        _photoEvent?.onRightPhoto.RemoveListener(OnRightPhoto);
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (_completeLeft > 0f)
        {
            _completeLeft -= Time.UnscaledDeltaTime;
            if (_completeLeft <= 0f) completeMessage?.SetActive(false);
        }
        if (_photoEvent is { IsDestroyed: false } || !IsPlaying) return;
        _searchIn -= Time.UnscaledDeltaTime;
        if (_searchIn > 0f) return;
        _searchIn = SearchSeconds;
        _photoEvent = FindFirst<TakePhotoEvent>();
        _photoEvent?.onRightPhoto.AddListener(OnRightPhoto);
    }

    protected override void OnMissionStart()
    {
        base.OnMissionStart();
        hint?.SetActive(true);
    }

    protected override void OnMissionExit()
    {
        base.OnMissionExit();
        hint?.SetActive(false);
    }

    protected override void OnMissionComplete()
    {
        base.OnMissionComplete();
        hint?.SetActive(false);
        completeMessage?.SetActive(true);
        _completeLeft = completeSeconds;
    }

    private void OnRightPhoto(Texture2D photo) => CompleteMission();
}
