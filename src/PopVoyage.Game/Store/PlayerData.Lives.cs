using PopVoyage.Game.Core;

namespace PopVoyage.Game.Store;

public sealed partial class PlayerData
{
    /// <summary>Lives held, 0 to <see cref="GameDefine.MAX_LIVE"/>; full when never stored.</summary>
    public int GetLives() =>
        // a value altered outside the game still answers within the range
        Math.Clamp(ReadInt(StoreKeys.CURRENT_LIVE, GameDefine.MAX_LIVE), 0, GameDefine.MAX_LIVE);

    /// <summary>Stores lives clamped to 0 .. <see cref="GameDefine.MAX_LIVE"/>.</summary>
    public void SetLives(int lives) =>
        store.SetInt(StoreKeys.CURRENT_LIVE, Math.Clamp(lives, 0, GameDefine.MAX_LIVE));

    public int GetMaxLive() => GameDefine.MAX_LIVE;

    /// <summary>True only when the stored flag is 1.</summary>
    public bool GetUnLimitLive() => ReadInt(StoreKeys.UNLIMIT_LIVE, 0) == 1;

    public void SetUnLimitLive(bool unlimited) => store.SetInt(StoreKeys.UNLIMIT_LIVE, unlimited ? 1 : 0);

    /// <summary>Unlimited-lives time left in ticks, counted from the lives clock's stamp; 0 when absent.</summary>
    public long GetTimeUnLimitLive() => GetTicks(StoreKeys.TIME_UNLIMIT_LIVE);

    public void SetTimeUnLimitLive(long ticks) => SetTicks(StoreKeys.TIME_UNLIMIT_LIVE, ticks);
}
