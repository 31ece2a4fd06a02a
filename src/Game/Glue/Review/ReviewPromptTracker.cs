using Orvanta.MissionSystem;
using Orvanta.ReviewSystem;
using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Roadhaven.Game.Glue.Review;

/// <summary>
/// Asks the player for a review once per install: after <see cref="completionsNeeded"/> completed races or missions,
/// or after <see cref="playSecondsNeeded"/> of play over all runs, whichever comes first. The prompt waits for a calm
/// moment (the main menu or a race's win screen, fully shown) so it never covers driving. One lives for the whole run.
/// </summary>
public sealed class ReviewPromptTracker : Behaviour
{
    private const string CompletionsKey = "review_prompt_completions";
    private const string PlaySecondsKey = "review_prompt_play_seconds";
    private const string AskedKey = "review_prompt_asked";

    // Play time is stored now and then, not every frame; at most this much is lost when the game is killed.
    private const float SaveEverySeconds = 30f;

    private static ReviewPromptTracker? s_instance;

    private int _completions;
    private float _playSeconds;
    private float _unsavedSeconds;
    private bool _asked;

    public int completionsNeeded = 3;
    public float playSecondsNeeded = 30f * 60f;

    /// <summary>Completed races and missions so far, over all runs.</summary>
    public static int Completions => TovikDB.Get(CompletionsKey, 0);

    /// <summary>Whether the prompt was already shown on this install.</summary>
    public static bool WasAsked => TovikDB.Get(AskedKey, false);

    [RunStateReset]
    private static void ResetRun() => s_instance = null;

    /// <summary>Counts one completed race or mission; stored at once.</summary>
    public static void CountCompletion()
    {
        var completions = Completions + 1;
        TovikDB.Set(CompletionsKey, completions);
        if (s_instance.Exists()) s_instance!._completions = completions;
    }

    protected override void OnWake()
    {
        if (s_instance.Exists() && s_instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        s_instance = this;
        KeepAcrossSceneLoads(Transform.Root.SceneObject);
        _completions = Completions;
        _playSeconds = TovikDB.Get(PlaySecondsKey, 0f);
        _asked = WasAsked;
    }

    protected override void OnFrame()
    {
        if (_asked || s_instance != this) return;
        _playSeconds += Time.UnscaledDeltaTime;
        _unsavedSeconds += Time.UnscaledDeltaTime;
        if (_unsavedSeconds >= SaveEverySeconds) SavePlayTime();
        if ((_completions >= completionsNeeded || _playSeconds >= playSecondsNeeded) && IsCalmMoment()) Ask();
    }

    protected override void OnApplicationQuit()
    {
        if (!_asked && s_instance == this) SavePlayTime();
    }

    private static bool IsCalmMoment() =>
        ViewportManager.IsViewportLoaded()
        && (ViewportManager.IsScreenLoaded<MainMenuScreen>() || ViewportManager.IsScreenLoaded<RaceWinScreen>())
        && !ViewportManager.IsScreenLoaded<ReviewDialog>();

    private void Ask()
    {
        _asked = true;
        TovikDB.Set(AskedKey, true);
        Log.Info("Asking the player for a review.");
        ReviewManager.OpenReviewDialog();
    }

    private void SavePlayTime()
    {
        _unsavedSeconds = 0f;
        TovikDB.Set(PlaySecondsKey, _playSeconds);
    }
}
