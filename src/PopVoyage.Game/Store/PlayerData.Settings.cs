namespace PopVoyage.Game.Store;

public sealed partial class PlayerData
{
    /// <summary>Sound effects switch: 1 on, 0 off; on (then stored) when never set.</summary>
    public int GetSound => ReadInt(StoreKeys.SETTING_SOUND, 1, writeWhenAbsent: true);

    public void SetSound(int value) => store.SetInt(StoreKeys.SETTING_SOUND, value);

    /// <summary>Music switch: 1 on, 0 off; on (then stored) when never set.</summary>
    public int GetMusic => ReadInt(StoreKeys.SETTING_MUSIC, 1, writeWhenAbsent: true);

    public void SetMusic(int value) => store.SetInt(StoreKeys.SETTING_MUSIC, value);

    /// <summary>True until the home screen has once been reached.</summary>
    public bool IsFirstTimeOpenApp() => ReadInt(StoreKeys.IS_FIRST_OPEN_APP, 0) == 0;

    public void SetFirstTimeOpenApp() => store.SetInt(StoreKeys.IS_FIRST_OPEN_APP, 1);
}
