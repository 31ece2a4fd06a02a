using System.Collections;
using System.Globalization;
using Orvanta.TovikDatabase;
using Orvanta.Utilities;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Timing;

namespace Orvanta.TimedRewardSystem;

/// <summary>
/// One reward type: a prize that comes back a fixed time after it was last collected, on the game clock, plus a bank of
/// extra rewards that can be collected at once. Its state is stored under its key with "_count", "_time" and "_remain".
/// </summary>
public sealed class TimedReward
{
    public string? key;
    public int intervalDay;
    public int intervalHour;
    public int intervalMinute;
    public int remainingRewards;

    private int _collectedRewardCount;
    private DateTime _nextRewardTime;
    private bool _loaded;

    public event Action? OnReady;
    public event Action? OnCollect;
    public event Action? OnRemainingChanged;

    /// <summary>The number of rewards collected since the first run.</summary>
    public int CollectedRewardCount
    {
        get
        {
            EnsureLoaded();
            return _collectedRewardCount;
        }
        set => _collectedRewardCount = value;
    }

    /// <summary>The game-clock moment at which the time-based reward becomes available.</summary>
    public DateTime NextRewardTime
    {
        get
        {
            EnsureLoaded();
            return _nextRewardTime;
        }
        set => _nextRewardTime = value;
    }

    private string CountKey => key + "_count";
    private string TimeKey => key + "_time";
    private string RemainKey => key + "_remain";

    public bool IsTimeUp() => NextRewardTime <= InternetTime.Now;

    /// <summary>The bank, plus one while the time-based reward is available.</summary>
    public int RemainingRewards
    {
        get
        {
            EnsureLoaded();
            return IsTimeUp() ? remainingRewards + 1 : remainingRewards;
        }
    }

    public bool IsReady() => RemainingRewards > 0;

    public int GetTotalIntervalMinute() => intervalDay * 1440 + intervalHour * 60 + intervalMinute;

    /// <summary>Time left until the time-based reward; negative once it is up.</summary>
    public TimeSpan GetRemainTime() => NextRewardTime - InternetTime.Now;

    /// <summary>Collects one reward: the time-based one first, else one from the bank; false when none is available.</summary>
    public bool TryCollectReward()
    {
        EnsureLoaded();
        if (IsTimeUp())
        {
            _nextRewardTime = InternetTime.Now.AddMinutes(GetTotalIntervalMinute());
        }
        else if (remainingRewards > 0)
        {
            remainingRewards--;
            OnRemainingChanged?.Invoke();
        }
        else
        {
            return false;
        }
        _collectedRewardCount++;
        OnCollect?.Invoke();
        Save();
        return true;
    }

    /// <summary>Adds <paramref name="count"/> rewards to the bank.</summary>
    public void AddExtraReward(int count)
    {
        EnsureLoaded();
        var wasReady = IsReady();
        remainingRewards += count;
        OnRemainingChanged?.Invoke();
        if (!wasReady && IsReady()) OnReady?.Invoke();
        Save();
    }

    public void Save()
    {
        TovikDB.Set(CountKey, _collectedRewardCount);
        TovikDB.Set(TimeKey, _nextRewardTime);
        TovikDB.Set(RemainKey, remainingRewards);
    }

    public void Load()
    {
        _loaded = true;
        _collectedRewardCount = TovikDB.Get(CountKey, 0);
        // A fresh install has its reward at once.
        _nextRewardTime = TovikDB.Get(TimeKey, InternetTime.Now);
        remainingRewards = TovikDB.Get(RemainKey, 0);
    }

    /// <summary>The watching routine: ends at once when the time is up, else raises <see cref="OnReady"/> when it is.</summary>
    public IEnumerator WaitForReadyAndBroadcast()
    {
        if (IsTimeUp()) yield break;
        Log.Info(key + ":" + GetRemainTime().TotalSeconds.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            if (IsTimeUp())
            {
                Log.Info(key + ": time up : is ready");
                OnReady?.Invoke();
                Save();
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    // A collect or a read before the updater's first frame must see the stored state, or a count would start again from zero.
    private void EnsureLoaded()
    {
        if (!_loaded) Load();
    }
}
