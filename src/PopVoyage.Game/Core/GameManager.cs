namespace PopVoyage.Game.Core;

/// <summary>Flags and goal of the run and of the level being played, one set per <see cref="GameSession"/>.</summary>
public sealed class GameManager(GameDefine gameDefine)
{
    public const string SCENE_LOADING = "Loading";
    public const string SCENE_HOME = "Home";
    public const string SCENE_SELECTMAP = "SelectLevel";
    public const string SCENE_MAINSCENE = "MainGame";

    /// <summary>Goal mode of the level; written by the level reader.</summary>
    public ModeGame eMode = ModeGame.Pop_The_Top;

    /// <summary>Goal count of the level: buddies or top cells to reach.</summary>
    public int countTarget = 0;

    /// <summary>Wins counted for pacing interstitial adverts.</summary>
    public int winNumberCount = 0;

    /// <summary>A rewarded video was offered for a retry in this level.</summary>
    public bool showRetryVideo = false;

    /// <summary>A rewarded video was offered for the move refill in this level.</summary>
    public bool showReFillVideo = false;

    /// <summary>A rewarded video was offered for an in-game booster in this level.</summary>
    public bool showRewardBoosterInGame = false;

    /// <summary>The player chose "next level" on the win popup.</summary>
    public bool NEXT_LEVEL = false;

    /// <summary>The current level has a tutorial.</summary>
    public bool HELP_GAME = false;

    /// <summary>Called when a level starts.</summary>
    public void ResetData()
    {
        countTarget = 0;
        NEXT_LEVEL = false;
        HELP_GAME = false;
        gameDefine.PLAYED = false;
    }

    /// <summary>Called when a level starts: no video has been offered yet.</summary>
    public void ResetVideoFlag()
    {
        showRetryVideo = false;
        showReFillVideo = false;
        showRewardBoosterInGame = false;
    }
}
