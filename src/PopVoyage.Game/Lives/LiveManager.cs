using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Lives;

/// <summary>
/// The run's lives clock, one per host: one life back per interval of local-clock time, measured
/// from the stored stamp, so lives also come back while the game is closed. The first copy
/// stays for the whole run; a copy in a scene loaded later removes itself. Evaluates on
/// every 7th frame.
/// </summary>
public sealed class LiveManager : PersistentSingleton<LiveManager>
{
    private PlayerData PlayerData => PlayerData.Of(Host);

    public const long TICKS_IN_SECONDS = 10_000_000;
    public const long TICK_IN_MINUTES = 600_000_000;

    /// <summary>Frames skipped between two evaluations.</summary>
    public const int FRAME_TO_UPDATE = 6;

    /// <summary>Regeneration interval in minutes.</summary>
    public long minutes_to_bonus_live_value = 5;

    /// <summary>The stored stamp as last read, ticks.</summary>
    public long timeStamp;

    /// <summary>"Now" at the last evaluation, ticks.</summary>
    public long currentTime;

    /// <summary>Time since <see cref="timeStamp"/> at the last evaluation, ticks.</summary>
    public long timeLeftLimitLive;

    /// <summary>Whole intervals elapsed at the last evaluation.</summary>
    public long liveBonus;

    /// <summary>Time until the next life, ticks; read by the lives countdown.</summary>
    public long timeLeftBonus;

    /// <summary>Unlimited-lives time left, ticks; read by the lives countdown.</summary>
    public long timeUnLimitLive;

    private int count;

    /// <summary>The run's lives clock: the live one, else a new one on a node of <paramref name="scene"/>.</summary>
    public static LiveManager Ensure(Scene scene) =>
        scene.Host.Services.Find<LiveManager>() ?? scene.CreateNode(nameof(LiveManager)).AddComponent<LiveManager>();

    /// <summary>Takes one life unless lives are unlimited. Losing the first of full lives starts the interval.</summary>
    public void MinusLive()
    {
        if (PlayerData.GetUnLimitLive()) return;
        int lives = PlayerData.GetLives();
        PlayerData.SetLives(lives - 1);
        // below full the running interval goes on
        if (lives >= PlayerData.GetMaxLive()) SetTimeStamp(Host.Clock.Ticks());
    }

    public void SetTimeStamp(long ticks) => PlayerData.SetTicks(StoreKeys.TIME_STAMP, ticks);

    /// <summary>The stored stamp in ticks; "now" is stored first when there is none (absent, 0 or unreadable).</summary>
    public long GetTimeStamp()
    {
        long stamp = PlayerData.GetTicks(StoreKeys.TIME_STAMP);
        if (stamp != 0) return stamp;
        stamp = Host.Clock.Ticks();
        SetTimeStamp(stamp);
        return stamp;
    }

    protected override void Update()
    {
        count++;
        if (count <= FRAME_TO_UPDATE) return;
        count = 0;
        Evaluate();
    }

    private void Evaluate()
    {
        timeStamp = GetTimeStamp();
        currentTime = Host.Clock.Ticks();
        long interval = minutes_to_bonus_live_value * TICK_IN_MINUTES;
        if (timeStamp - currentTime > interval)
        {
            // only a clock set back after the stamp was written puts it this far ahead; waiting
            // for the clock to catch up could mean no life for a year
            Host.Log.Write($"Lives: the stamp lies {TimeSpan.FromTicks(timeStamp - currentTime):g} ahead of the clock; it starts again now");
            timeStamp = currentTime;
            SetTimeStamp(timeStamp);
        }
        if (PlayerData.GetUnLimitLive())
        {
            timeUnLimitLive = PlayerData.GetTimeUnLimitLive() + timeStamp - currentTime;
            if (timeUnLimitLive < 0)
            {
                PlayerData.SetUnLimitLive(false);
                PlayerData.SetTimeUnLimitLive(0);
            }
            return;
        }
        int lives = PlayerData.GetLives();
        if (lives >= PlayerData.GetMaxLive()) return;

        timeLeftLimitLive = currentTime - timeStamp;
        // A clock set back before the stamp counts as no time passed: nothing is granted or
        // taken, and the countdown includes the wait until the clock passes the stamp again.
        long whole = interval > 0 && timeLeftLimitLive > 0 ? timeLeftLimitLive / interval : 0;
        liveBonus = whole;
        timeLeftBonus = interval + whole * interval - timeLeftLimitLive;
        if (liveBonus < 1) return;
        // the part of an interval already run when lives are granted is dropped
        PlayerData.SetLives((int)Math.Min(lives + liveBonus, PlayerData.GetMaxLive()));
        SetTimeStamp(currentTime);
    }
}
