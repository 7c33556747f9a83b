using System.Globalization;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

public sealed partial class FireBaseController
{
    /// <summary>One day in local-clock ticks.</summary>
    public const long TICK_IN_DAY = 864_000_000_000;

    /// <summary>Days since the first start that are still reported.</summary>
    public const long RETENTION_LAST_DAY = 30;

    /// <summary>Stores the time of the first start unless one is kept already.</summary>
    public void RecordFirstStart()
    {
        // a damaged stamp reads as 0 and is replaced too, so it is not reported on every launch
        if (PlayerData.GetTicks(StoreKeys.FIRST_TIME_STAMP) == 0)
            PlayerData.SetTicks(StoreKeys.FIRST_TIME_STAMP, Host.Clock.Ticks());
    }

    /// <summary>
    /// At most once a day: the day number since the first start with the current level and
    /// the levels gained since the last report (for the first 30 days), then remembers the level.
    /// </summary>
    public void ReportDailyRetention()
    {
        long now = Host.Clock.Ticks();
        if (PlayerData.GetTicks(StoreKeys.LAST_TIME_STAMP) == 0) PlayerData.SetTicks(StoreKeys.LAST_TIME_STAMP, now);
        long first = StoredTicksOr(StoreKeys.FIRST_TIME_STAMP, now);
        long last = StoredTicksOr(StoreKeys.LAST_TIME_STAMP, now);
        if (now - last < TICK_IN_DAY) return;

        PlayerData.SetTicks(StoreKeys.LAST_TIME_STAMP, now);
        int level = PlayerData.CurrentLevel;
        int previous = PlayerData.HasKey(StoreKeys.LAST_LEVEL_PLAY) ? PlayerData.GetInt(StoreKeys.LAST_LEVEL_PLAY, level) : level;
        long day = (now - first) / TICK_IN_DAY;
        if (day <= RETENTION_LAST_DAY)
            Events.UsersRetentionDay(day.ToString("00", CultureInfo.InvariantCulture), level, Math.Max(0, level - previous));
        PlayerData.SetInt(StoreKeys.LAST_LEVEL_PLAY, level);
    }

    private long StoredTicksOr(string key, long fallback)
    {
        long ticks = PlayerData.GetTicks(key);
        return ticks != 0 ? ticks : fallback;
    }
}
