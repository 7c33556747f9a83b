namespace PopVoyage.Game.Core;

/// <summary>Flags and goal of the run and of the level being played.</summary>
public static class GameManager
{
    public const string SCENE_LOADING = "Loading";
    public const string SCENE_HOME = "Home";
    public const string SCENE_SELECTMAP = "SelectLevel";
    public const string SCENE_MAINSCENE = "MainGame";

    /// <summary>Goal mode of the level; written by the level reader.</summary>
    public static ModeGame eMode = ModeGame.Pop_The_Top;

    /// <summary>Goal count of the level: buddies or top cells to reach.</summary>
    public static int countTarget = 0;

    /// <summary>Wins counted for pacing interstitial adverts.</summary>
    public static int winNumberCount = 0;

    /// <summary>A rewarded video was offered for a retry in this level.</summary>
    public static bool showRetryVideo = false;

    /// <summary>A rewarded video was offered for the move refill in this level.</summary>
    public static bool showReFillVideo = false;

    /// <summary>A rewarded video was offered for an in-game booster in this level.</summary>
    public static bool showRewardBoosterInGame = false;

    /// <summary>The player chose "next level" on the win popup.</summary>
    public static bool NEXT_LEVEL = false;

    /// <summary>The current level has a tutorial.</summary>
    public static bool HELP_GAME = false;

    /// <summary>Called when a level starts.</summary>
    public static void ResetData()
    {
        countTarget = 0;
        NEXT_LEVEL = false;
        HELP_GAME = false;
        GameDefine.PLAYED = false;
    }

    /// <summary>Called when a level starts: no video has been offered yet.</summary>
    public static void ResetVideoFlag()
    {
        showRetryVideo = false;
        showReFillVideo = false;
        showRewardBoosterInGame = false;
    }
}
