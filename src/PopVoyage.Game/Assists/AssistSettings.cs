using PopVoyage.Game.Store;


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
/// The player's assist switches, kept in the progress store with the other settings; one
/// per host (<see cref="Of"/>). The pieces and the launcher read them every frame, so the
/// values are held in memory: read when the object is made and again after a save import.
/// </summary>
public sealed class AssistSettings
{
    /// <summary>The game speeds offered, slowest first; index 1 is normal speed.</summary>
    public static readonly float[] Speeds = [0.75f, 1f, 1.5f];

    private readonly PlayerData playerData;
    private bool colorSymbols, undo, hint;
    private AimGuideLength aimGuide;
    private int speedIndex;

    public AssistSettings(PlayerData playerData)
    {
        this.playerData = playerData;
        Reload();
    }

    /// <summary>The assists of <paramref name="host"/>, over its player data; the first reader makes them. Read every frame, so finding them makes nothing.</summary>
    public static AssistSettings Of(Engine.Host host) => host.Services.Find<AssistSettings>() ?? host.Services.Add(new AssistSettings(PlayerData.Of(host)));

    /// <summary>White symbols on coloured pieces, the balls in the launcher and the dotted line; on unless turned off.</summary>
    public bool ColorSymbols
    {
        get => colorSymbols;
        set => Save(ref colorSymbols, value, StoreKeys.SETTING_COLOR_SYMBOLS);
    }

    /// <summary>Offers to take back the last shot once per level; off unless turned on.</summary>
    public bool Undo
    {
        get => undo;
        set => Save(ref undo, value, StoreKeys.SETTING_UNDO);
    }

    /// <summary>Shows the search's best aim for the ball in hand after a wait or on a key; off unless turned on.</summary>
    public bool Hint
    {
        get => hint;
        set => Save(ref hint, value, StoreKeys.SETTING_HINT);
    }

    public AimGuideLength AimGuide
    {
        get => aimGuide;
        set
        {
            aimGuide = value;
            playerData.SetInt(StoreKeys.SETTING_AIM_GUIDE, (int)value);
        }
    }

    /// <summary>Index into <see cref="Speeds"/>.</summary>
    public int SpeedIndex
    {
        get => speedIndex;
        set
        {
            speedIndex = Math.Clamp(value, 0, Speeds.Length - 1);
            playerData.SetInt(StoreKeys.SETTING_GAME_SPEED, speedIndex);
        }
    }

    /// <summary>Factor on the game's scaled time for flights and effects.</summary>
    public float GameSpeed => Speeds[speedIndex];

    /// <summary>Reads the values from the store again (after an import). Values outside their range (edited by hand, an older build) read as the default.</summary>
    public void Reload()
    {
        colorSymbols = playerData.GetInt(StoreKeys.SETTING_COLOR_SYMBOLS, 1) != 0;
        undo = playerData.GetInt(StoreKeys.SETTING_UNDO, 0) != 0;
        hint = playerData.GetInt(StoreKeys.SETTING_HINT, 0) != 0;
        int guide = playerData.GetInt(StoreKeys.SETTING_AIM_GUIDE, (int)AimGuideLength.Normal);
        aimGuide = Enum.IsDefined((AimGuideLength)guide) ? (AimGuideLength)guide : AimGuideLength.Normal;
        int speed = playerData.GetInt(StoreKeys.SETTING_GAME_SPEED, 1);
        speedIndex = speed >= 0 && speed < Speeds.Length ? speed : 1;
    }

    private void Save(ref bool field, bool value, string key)
    {
        field = value;
        playerData.SetInt(key, value ? 1 : 0);
    }
}
