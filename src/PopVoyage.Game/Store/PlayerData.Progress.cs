namespace PopVoyage.Game.Store;

public sealed partial class PlayerData
{
    /// <summary>The level last opened or about to be played, 1-based; 1 (then stored) on a fresh install.</summary>
    public int CurrentLevel
    {
        get => ReadInt(StoreKeys.LEVEL, 1, writeWhenAbsent: true);
        set => store.SetInt(StoreKeys.LEVEL, value);
    }

    /// <summary>The highest level won; 1 (then stored) on a fresh install, so the first two levels are open.</summary>
    public int BestLevelFinish
    {
        get => ReadInt(StoreKeys.BEST_LEVEL_FINISH, 1, writeWhenAbsent: true);
        set => store.SetInt(StoreKeys.BEST_LEVEL_FINISH, value);
    }

    /// <summary>Best stars earned on a level, 0 when never won; reading writes nothing.</summary>
    public int GetNumberStar(int levelID) => ReadInt(StoreKeys.NumberStar(levelID), 0);

    public void SetNumberStar(int levelID, int starNum) => store.SetInt(StoreKeys.NumberStar(levelID), starNum);
}
