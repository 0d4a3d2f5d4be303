using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// The player's lives: up to the configured maximum, one regenerating every <c>timeToNextLife</c> seconds of
/// wall-clock time (also while the game is closed), refills for coins, and periods of unlimited lives. The
/// store is the authority: on the first frame and on every resume the lives and the countdown are worked
/// out again from "lives_number" and "next_reward_life_time"; while counting, the stored end time is
/// rewritten every second. Lives on the game manager's object for the whole game.
/// </summary>
public class LivesSystem : Component
{
    /// <summary>Name of the object that exists while a level is played; quitting then costs a life.</summary>
    public const string GameSceneObjectName = "GameScene";

    private static readonly TimeSpan oneSecond = TimeSpan.FromSeconds(1);

    /// <summary>Remaining time of the running countdown (to the next life, or to the end of unlimited lives).</summary>
    public TimeSpan timeSpan;
    /// <summary>A countdown is running.</summary>
    public bool runningCountdown;
    /// <summary>Seconds gathered towards the next one-second tick.</summary>
    public float accTime;
    /// <summary>The application was paused: work the countdown out again on resume.</summary>
    public bool needUpdateCountDownTime;

    private readonly ListenerList<TimeSpan, int> countdownUpdated = new(nameof(onCountdownUpdated));
    private readonly ListenerList<int> countdownFinished = new(nameof(onCountdownFinished));

#pragma warning disable IDE1006 // the events keep their established names
    /// <summary>Raised with the remaining time and the lives every second while counting, and when a countdown starts.</summary>
    public event Action<TimeSpan, int> onCountdownUpdated
    {
        add => countdownUpdated.Add(value);
        remove => countdownUpdated.Remove(value);
    }

    /// <summary>Raised with the lives when the countdown stops (lives full, or unlimited lives over).</summary>
    public event Action<int> onCountdownFinished
    {
        add => countdownFinished.Add(value);
        remove => countdownFinished.Remove(value);
    }
#pragma warning restore IDE1006

    /// <summary>The stored lives.</summary>
    public int Lives => StoredCount.Read(GamePlayerPrefsKeys.LivesNumber);

    /// <summary>The most lives a player can have.</summary>
    public int MaxLives => MetaConfig.Current.maxLives;

    /// <summary>True while a period of unlimited lives runs.</summary>
    public bool InfiniteLifeEnabled => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.InfiniteLifeEnabled, 0) == 1;

    private bool HasListeners => countdownUpdated.HasListeners || countdownFinished.HasListeners;

    protected override void OnStart() => UpdateCountdownInfo();

    protected override void OnUpdate()
    {
        if (!runningCountdown) return;
        accTime += Time.DeltaTime;
        if (accTime < 1f) return;
        accTime = 0f;

        timeSpan -= oneSecond;
        SetTimeToNextLife(MetaTime.WholeSeconds(timeSpan));
        var infinite = InfiniteLifeEnabled;
        if (HasListeners)
        {
            var lives = Lives;
            if (lives < MaxLives || infinite) countdownUpdated.Raise(timeSpan, lives);
            else StopCountdown();
        }
        if (runningCountdown && MetaTime.WholeSeconds(timeSpan) <= 0)
        {
            if (infinite) GamePlayerPrefs.DeleteKey(GamePlayerPrefsKeys.InfiniteLifeEnabled);
            StopCountdown();
            AddLife();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            needUpdateCountDownTime = true;
        }
        else if (needUpdateCountDownTime)
        {
            needUpdateCountDownTime = false;
            UpdateCountdownInfo();
        }
    }

    protected override void OnApplicationQuit()
    {
        // Leaving the game in the middle of a level counts as abandoning it.
        if (SceneObject.Find(GameSceneObjectName) != null) RemoveLife();
    }

    /// <summary>One more life (a rewarded video, the end of a countdown); nothing when lives are full.</summary>
    public void AddLife()
    {
        var lives = Lives;
        var max = MaxLives;
        if (lives >= max) return;
        SetLives(lives + 1);
        if (lives + 1 >= max) StopCountdown();
        else if (!runningCountdown) StartCountdown(MetaConfig.Current.timeToNextLife);
    }

    /// <summary>One life less (a level lost or abandoned); nothing while lives are unlimited, never below 0.</summary>
    public void RemoveLife()
    {
        if (InfiniteLifeEnabled) return;
        var lives = Math.Max(Lives - 1, 0);
        SetLives(lives);
        if (lives < MaxLives && !runningCountdown) StartCountdown(MetaConfig.Current.timeToNextLife);
    }

    /// <summary>Lives to the maximum for <c>livesRefillCost</c> coins; the caller checks the balance first.</summary>
    public void RefillLives()
    {
        var coins = GameManager.instance?.coinsSystem ?? GetComponent<CoinsSystem>();
        if (coins == null)
        {
            Log.Write("no coin system to pay a lives refill, nothing refilled===>" + nameof(RefillLives));
            return;
        }
        SetLives(MaxLives);
        coins.SpendCoins(MetaConfig.Current.livesRefillCost);
        StopCountdown();
    }

    /// <summary>
    /// Unlimited lives for <paramref name="seconds"/>, with lives filled. Grants do not add up: a running period
    /// with more time left is kept, otherwise the new one replaces it.
    /// </summary>
    public void AddInfiniteLife(int seconds)
    {
        if (seconds <= 0)
        {
            Log.Write("unlimited lives need a positive duration, ignored===>" + seconds);
            return;
        }
        if (InfiniteLifeEnabled && GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.NextRewardLifeTime))
        {
            var remaining = (GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextRewardLifeTime, DateTime.MinValue) - MetaTime.Now).TotalSeconds;
            if (remaining > seconds) return;
        }
        else
        {
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.InfiniteLifeEnabled, 1);
        }
        if (Lives < MaxLives) SetLives(MaxLives);
        if (runningCountdown) StopCountdown();
        StartCountdown(seconds);
    }

    /// <summary>Starts counting down <paramref name="timeToNextLife"/> seconds and tells the listeners.</summary>
    public void StartCountdown(int timeToNextLife)
    {
        timeToNextLife = Math.Max(timeToNextLife, 0);
        SetTimeToNextLife(timeToNextLife);
        timeSpan = TimeSpan.FromSeconds(timeToNextLife);
        runningCountdown = true;
        if (countdownUpdated.HasListeners) countdownUpdated.Raise(timeSpan, Lives);
    }

    /// <summary>Stops counting and tells the listeners; does nothing while lives are unlimited.</summary>
    public void StopCountdown()
    {
        if (InfiniteLifeEnabled) return;
        runningCountdown = false;
        if (countdownFinished.HasListeners) countdownFinished.Raise(Lives);
    }

    /// <summary>Stores now + <paramref name="seconds"/> as the end of the running countdown.</summary>
    public void SetTimeToNextLife(int seconds) =>
        GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.NextRewardLifeTime, MetaTime.Now.AddSeconds(seconds));

    /// <summary>
    /// Adds a display's two callbacks and calls the fitting one at once, so the display shows the current state:
    /// the countdown while lives are missing or unlimited, otherwise the finished state.
    /// </summary>
    public void Subscribe(Action<TimeSpan, int> updateCallback, Action<int> finishCallback)
    {
        countdownUpdated.Add(updateCallback);
        countdownFinished.Add(finishCallback);
        var lives = Lives;
        if (lives < MaxLives || InfiniteLifeEnabled) countdownUpdated.Call(updateCallback, timeSpan, lives);
        else countdownFinished.Call(finishCallback, lives);
    }

    /// <summary>Removes callbacks added with <see cref="Subscribe"/>.</summary>
    public void Unsubscribe(Action<TimeSpan, int> updateCallback, Action<int> finishCallback)
    {
        countdownUpdated.Remove(updateCallback);
        countdownFinished.Remove(finishCallback);
    }

    /// <summary>
    /// Works the lives and the countdown out again from the store, so that time spent closed or in the
    /// background counts: lives regenerated meanwhile are added, and the countdown resumes where it stands now.
    /// </summary>
    public void UpdateCountdownInfo()
    {
        var max = MaxLives;
        var lives = Lives;
        var now = MetaTime.Now;
        var hasEndTime = GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.NextRewardLifeTime);

        if (InfiniteLifeEnabled)
        {
            if (hasEndTime)
            {
                if (lives < max) SetLives(max);
                var end = GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextRewardLifeTime, DateTime.MinValue);
                if (end > now)
                {
                    StartCountdown(MetaTime.WholeSeconds(end - now));
                    return;
                }
                GamePlayerPrefs.DeleteKey(GamePlayerPrefsKeys.InfiniteLifeEnabled);
                EndStaleCountdown();
                return;
            }
            // Unlimited lives without an end would never end (and lives could never be lost): drop them.
            Log.Write("unlimited lives without an end time, turned off===>" + GamePlayerPrefsKeys.InfiniteLifeEnabled);
            GamePlayerPrefs.DeleteKey(GamePlayerPrefsKeys.InfiniteLifeEnabled);
        }

        if (lives >= max)
        {
            EndStaleCountdown();
            return;
        }
        var timeToNextLife = MetaConfig.Current.timeToNextLife;
        if (!hasEndTime || timeToNextLife <= 0)
        {
            // Nothing to count from: lives below the maximum repair themselves by filling.
            SetLives(max);
            EndStaleCountdown();
            return;
        }
        var endTime = GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextRewardLifeTime, DateTime.MinValue);
        if (endTime > now)
        {
            StartCountdown(MetaTime.WholeSeconds(endTime - now));
            return;
        }

        // The countdown ran out while nothing counted: one life for that, one for every full period since.
        long elapsed = MetaTime.WholeSeconds(now - endTime);
        var reached = lives + elapsed / timeToNextLife + 1;
        SetLives((int)Math.Min(reached, max));
        if (reached < max) StartCountdown(timeToNextLife - (int)(elapsed % timeToNextLife));
        else EndStaleCountdown();
    }

    /// <summary>
    /// A countdown left running from before a pause no longer matches the store when the recomputation finds
    /// nothing to count; stopped, it cannot later hand out a life early or rewrite the stored end time.
    /// </summary>
    private void EndStaleCountdown()
    {
        if (runningCountdown) StopCountdown();
    }

    private static void SetLives(int lives) => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.LivesNumber, lives);
}
