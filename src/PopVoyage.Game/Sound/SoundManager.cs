using PopVoyage.Engine.Audio;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Sound;

/// <summary>
/// Plays every sound by identifier, one per host (in its services; a second copy
/// removes itself). Each identifier has its own player; an effect asked for while its player
/// is busy goes to one of <see cref="SpareCount"/> spare players at a slightly raised pitch,
/// so quick repeats overlap. The sound and music switches mute by volume, never by stopping.
/// </summary>
public sealed partial class SoundManager : PersistentSingleton<SoundManager>
{
    private PlayerData PlayerData => PlayerData.Of(Host);

    public const int SpareCount = 10;
    public const float SparePitchMin = 0.1f, SparePitchMax = 0.3f;

    public enum State
    {
        On = 0,
        Off = 1,
    }

    public readonly AudioTableData audioData;
    public InputAudio[] listInputAudio = [];
    public readonly Dictionary<TypeAudio, AudioSource> audioDict = new();
    public readonly AudioSource[] additionSoundFxSources = new AudioSource[SpareCount];
    public readonly List<AudioSource> listFxSourcesFree = new(SpareCount);
    public readonly List<AudioSource> listFxSourcesBusy = new(SpareCount);
    public State music;
    public State sound;

    // the records that got a player, so a duplicate in a damaged table never sets another's volume
    private readonly List<(InputAudio record, AudioSource player)> entries = new();
    private readonly Action[] spareReturns = new Action[SpareCount];

    /// <param name="audioData">The sound table.</param>
    /// <summary>The two switches are kept in the player's progress (PlayerData).</summary>
    public SoundManager(AudioTableData audioData)
    {
        this.audioData = audioData;
    }

    /// <summary>Adds the manager on its own node to <paramref name="scene"/>; it moves itself to the kept objects when it wakes.</summary>
    public static SoundManager Create(Scene scene, AudioTableData audioData) =>
        scene.CreateNode(nameof(SoundManager)).AddComponent(new SoundManager(audioData));

    protected override void OnFirstAwake()
    {
        listInputAudio = audioData.listInputAudio;
        foreach (var record in listInputAudio)
        {
            if (audioDict.ContainsKey(record.type))
            {
                Host.Log.Write($"SoundManager: {record.type} is listed twice; the first entry is kept");
                continue;
            }
            var player = Node.AddComponent(new AudioSource { Clip = record.audioClip, Volume = record.volume, Loop = record.loop });
            audioDict.Add(record.type, player);
            entries.Add((record, player));
        }
        for (int i = 0; i < SpareCount; i++)
        {
            var spare = Node.AddComponent(new AudioSource());
            additionSoundFxSources[i] = spare;
            listFxSourcesFree.Add(spare);
            spareReturns[i] = () => ReturnSpare(spare);
        }
        if (PlayerData.GetSound == 1) SetSoundOn();
        else SetSoundOff();
        if (PlayerData.GetMusic == 1) SetMusicOn();
        else SetMusicOff();
    }
}
