using Orvanta.TovikDatabase;
using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.ReviewSystem;

/// <summary>
/// Asks the player to rate the game: through the store's in-app review flow, or through the game's own
/// <see cref="ReviewDialog"/>, falling back to the store page when the in-app flow fails.
/// </summary>
public static class ReviewManager
{
    /// <summary>The store page's address without the application identifier.</summary>
    public const string StoreUrlPrefix = "market://details?id=";

    // The key's name says the opposite of what it holds: the stored value is the enabled flag itself.
    private const string IsEnabledKey = "review_disabled";

    public static NativeReviewManager? nativeReviewManager;

    /// <summary>Whether review prompts are allowed (stored; true when nothing is stored).</summary>
    public static bool IsEnabled
    {
        get => TovikDB.Get(IsEnabledKey, true);
        set => TovikDB.Set(IsEnabledKey, value);
    }

    [RunStateReset]
    private static void ResetRun() => nativeReviewManager = null;

    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void Initialize()
    {
        var reviewObject = new SceneObject("NativeReview");
        nativeReviewManager = reviewObject.AddComponent<NativeReviewManager>();
        Behaviour.KeepAcrossSceneLoads(reviewObject);
    }

    public static void OpenReviewDialog()
    {
        switch (ReviewSettings.GetInstance()?.DefaultDialogType ?? ReviewDialogType.NativeDialog)
        {
            case ReviewDialogType.InGameDialog:
                OpenInGameReviewDialog();
                break;
            case ReviewDialogType.NativeDialog:
                OpenNativeReviewDialog(true);
                break;
        }
    }

    /// <summary>Adds the game's review screen to the current viewport, above the others.</summary>
    public static void OpenInGameReviewDialog() => ViewportManager.LoadScreen<ReviewDialog>(null, 99);

    public static void CloseInGameReviewDialog() => ViewportManager.UnloadScreen<ReviewDialog>();

    public static void OpenNativeReviewDialog(bool openStoreIfShowFail)
    {
        void OnResult(NativeReviewResult result)
        {
            if (result == NativeReviewResult.Fail && openStoreIfShowFail) OpenStoreURL();
        }

        if (nativeReviewManager.Exists()) nativeReviewManager!.OpenNativeReviewDialog(OnResult);
        else OnResult(NativeReviewResult.Fail);
    }

    /// <summary>Opens the store page of the game; the operating system gets only web addresses (the engine decides).</summary>
    public static void OpenStoreURL() => Application.OpenUrl(StoreUrlPrefix + Application.Identifier);
}
