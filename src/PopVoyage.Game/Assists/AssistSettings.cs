using PopVoyage.Game.Meta;

namespace PopVoyage.Game.Assists;

/// <summary>How much of a normal shot's path the dotted line shows.</summary>
public enum AimGuideLength
{
    /// <summary>Up to the first bounce (or the end when there is none).</summary>
    Short = 0,

    /// <summary>Up to the second bounce, as the game draws it by default.</summary>
    Normal = 1,

    /// <summary>Every leg, to where the ball lands.</summary>
    Full = 2,
}

/// <summary>
/// The player's assist switches, kept in the progress store with the other settings. Read
/// every frame by the pieces and the launcher, so the values are held in memory and
/// re-read only when the progress store is (re)opened or a save is imported.
/// </summary>
public static class AssistSettings
{
    /// <summary>The game speeds offered, slowest first; index 1 is normal speed.</summary>
    public static readonly float[] Speeds = [0.75f, 1f, 1.5f];

    // the PlayerData.StoreGeneration the values were read in; -1 for none
    private static int loadedFor = -1;
    private static bool colorSymbols, undo;
    private static AimGuideLength aimGuide;
    private static int speedIndex;

    /// <summary>White symbols on coloured pieces, the balls in the launcher and the dotted line; on unless turned off.</summary>
    public static bool ColorSymbols
    {
        get { Load(); return colorSymbols; }
        set => Save(ref colorSymbols, value, StoreKeys.SETTING_COLOR_SYMBOLS);
    }

    /// <summary>Offers to take back the last shot once per level; off unless turned on.</summary>
    public static bool Undo
    {
        get { Load(); return undo; }
        set => Save(ref undo, value, StoreKeys.SETTING_UNDO);
    }

    public static AimGuideLength AimGuide
    {
        get { Load(); return aimGuide; }
        set
        {
            Load();
            aimGuide = value;
            PlayerData.SetInt(StoreKeys.SETTING_AIM_GUIDE, (int)value);
        }
    }

    /// <summary>Index into <see cref="Speeds"/>.</summary>
    public static int SpeedIndex
    {
        get { Load(); return speedIndex; }
        set
        {
            Load();
            speedIndex = Math.Clamp(value, 0, Speeds.Length - 1);
            PlayerData.SetInt(StoreKeys.SETTING_GAME_SPEED, speedIndex);
        }
    }

    /// <summary>Factor on the game's scaled time for flights and effects.</summary>
    public static float GameSpeed => Speeds[SpeedIndex];

    /// <summary>Forgets the values held, so the next read takes them from the store again (after an import).</summary>
    public static void Reload() => loadedFor = -1;

    // Values outside their range (edited by hand, an older build) read as the default.
    private static void Load()
    {
        if (loadedFor == PlayerData.StoreGeneration) return;
        loadedFor = PlayerData.StoreGeneration;
        colorSymbols = PlayerData.GetInt(StoreKeys.SETTING_COLOR_SYMBOLS, 1) != 0;
        undo = PlayerData.GetInt(StoreKeys.SETTING_UNDO, 0) != 0;
        int guide = PlayerData.GetInt(StoreKeys.SETTING_AIM_GUIDE, (int)AimGuideLength.Normal);
        aimGuide = Enum.IsDefined((AimGuideLength)guide) ? (AimGuideLength)guide : AimGuideLength.Normal;
        int speed = PlayerData.GetInt(StoreKeys.SETTING_GAME_SPEED, 1);
        speedIndex = speed >= 0 && speed < Speeds.Length ? speed : 1;
    }

    private static void Save(ref bool field, bool value, string key)
    {
        Load();
        field = value;
        PlayerData.SetInt(key, value ? 1 : 0);
    }
}
