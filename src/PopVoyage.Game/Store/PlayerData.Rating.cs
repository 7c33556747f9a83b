namespace PopVoyage.Game.Store;

public sealed partial class PlayerData
{
    /// <summary>Records that the player has rated the game.</summary>
    public void SetValueRate() => store.SetInt(StoreKeys.RATE_GAME, 1);

    /// <summary>1 once rated, else 0.</summary>
    public int GetValueRate() => ReadInt(StoreKeys.RATE_GAME, 0);

    /// <summary>1 adds one win to the counter; any other value resets it to 0.</summary>
    public void SetCountLevelRate(int value) =>
        store.SetInt(StoreKeys.COUNT_LEVEL_RATE, value == 1 ? GetCountLevelRate() + 1 : 0);

    /// <summary>Wins since the rating prompt was last shown.</summary>
    public int GetCountLevelRate() => ReadInt(StoreKeys.COUNT_LEVEL_RATE, 0);

    /// <summary>
    /// Called once per win. True when the rating prompt is due now (not yet rated, prompting
    /// enabled, at least <paramref name="winsBeforePrompt"/> wins counted): the counter is
    /// then reset. Otherwise the win is counted and the answer is false.
    /// </summary>
    public bool CountWinForRating(bool promptEnabled, int winsBeforePrompt)
    {
        bool due = GetValueRate() != 1 && promptEnabled && GetCountLevelRate() >= winsBeforePrompt;
        SetCountLevelRate(due ? 0 : 1);
        return due;
    }
}
