namespace PopVoyage.Game.Meta;

public static partial class PlayerData
{
    /// <summary>Sound effects switch: 1 on, 0 off; on (then stored) when never set.</summary>
    public static int GetSound => ReadInt(StoreKeys.SETTING_SOUND, 1, writeWhenAbsent: true);

    public static void SetSound(int value) => store.SetInt(StoreKeys.SETTING_SOUND, value);

    /// <summary>Music switch: 1 on, 0 off; on (then stored) when never set.</summary>
    public static int GetMusic => ReadInt(StoreKeys.SETTING_MUSIC, 1, writeWhenAbsent: true);

    public static void SetMusic(int value) => store.SetInt(StoreKeys.SETTING_MUSIC, value);

    /// <summary>Counts the calls of <see cref="Use"/>: settings held in memory compare against it to know they are still current.</summary>
    public static int StoreGeneration { get; private set; }

    /// <summary>True until the home screen has once been reached.</summary>
    public static bool IsFirstTimeOpenApp() => ReadInt(StoreKeys.IS_FIRST_OPEN_APP, 0) == 0;

    public static void SetFirstTimeOpenApp() => store.SetInt(StoreKeys.IS_FIRST_OPEN_APP, 1);
}
