/*
 * After the first scene, creates one object kept across scene loads, whose first frame loads each
 * reward type and starts an endless watching routine for it.
 */
using System.Collections;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Orvanta.TimedRewardSystem;

/// <summary>Loads every reward type's stored state and watches each for the moment it becomes available, for the whole run.</summary>
public sealed class TimedRewardUpdater : Behaviour
{
    public static TimedRewardUpdater? instance;

    [RunStateReset]
    private static void ResetRun() => instance = null;

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void Initialize()
    {
        var updaterObject = new SceneObject("DailyRewardUpdater (Instance)");
        instance = updaterObject.AddComponent<TimedRewardUpdater>();
        KeepAcrossSceneLoads(updaterObject);
    }

    protected override void OnFirstFrame()
    {
        foreach (var reward in TimedRewardSettings.GetInstance()?.RewardTypes ?? [])
        {
            reward.Load();
            StartRoutine(UpdateTimedRewards(reward));
        }
    }

    private static IEnumerator UpdateTimedRewards(TimedReward timedReward)
    {
        while (true)
        {
            // While a reward lies uncollected this ends at once without raising OnReady again; a
            // collect moves the time on, and the next pass waits for it.
            yield return timedReward.WaitForReadyAndBroadcast();
            // Keeps the loop to one check a second while the time is already up.
            yield return Wait.Seconds(1f);
        }
    }
}
