using PopVoyage.Engine;
using PopVoyage.Engine.Audio;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

/// <summary>
/// A host at fixed 1/60 s frames whose scene holds a SoundManager over a small table: every
/// identifier (or the given ones) with a clip of its own name, music 2 s and looping at
/// volume 0.5, effects 0.5 s at volume 0.8.
/// </summary>
internal sealed class SoundScene : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host);
    public const float EffectSeconds = 0.5f, EffectVolume = 0.8f, MusicVolume = 0.5f;
    public const string SceneName = "Sound";

    public SoundScene(MemoryStore? store = null, InputAudio[]? table = null)
    {
        Store = store ?? new MemoryStore();
        // the voices read the host's time lazily, once it exists
        Audio = new RecordingAudio(() => Host!.Time.UnscaledTime);
        Host = new Host(new HostOptions { Store = Store, Log = Log, Audio = Audio, RethrowErrors = true });
        var data = new AudioTableData(table ?? Enum.GetValues<TypeAudio>().Select(Record).ToArray());
        Host.Scenes.Register(SceneName, scene => SoundManager.Create(scene, data));
        LoadScene();
        Manager = Host.Services.Get<SoundManager>();
    }

    public Host Host { get; }

    public MemoryStore Store { get; }

    public MemoryLog Log { get; } = new();

    public RecordingAudio Audio { get; }

    public SoundManager Manager { get; }

    public static InputAudio Record(TypeAudio type)
    {
        bool music = type < TypeAudio.Eff_BubbleShoot;
        float seconds = music ? 2f : EffectSeconds;
        return new InputAudio(type, new AudioClip(type.ToString(), new float[(int)(seconds * 100)], 100),
            music, music ? MusicVolume : EffectVolume);
    }

    public void LoadScene()
    {
        var load = Host.Scenes.LoadScene(SceneName);
        while (!load.IsDone) Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(1f / 60f);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => Host.Dispose();
}
