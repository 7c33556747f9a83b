using System.Diagnostics;
using PopVoyage.Engine.Audio;

namespace PopVoyage.Art.Audio;

/// <summary>
/// Every sound of the game, made by code: the effects and the four music loops, by name.
/// The same on every run. Clips are made in parallel; each depends only on its own recipe.
/// </summary>
public sealed class SoundSet
{
    private static readonly Recipe[] Effects =
        [.. PopSounds.All, .. BlastSounds.All, .. MagicSounds.All, .. CharacterSounds.All, .. UiSounds.All];

    private readonly Dictionary<string, AudioClip> byName;

    private SoundSet(AudioClip[] clips, TimeSpan buildTime)
    {
        Clips = clips;
        BuildTime = buildTime;
        byName = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    /// <summary>The names of the effect clips, then of the music loops, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. Effects.Select(r => r.Name), .. Songs.All.Select(s => s.Name)];

    /// <summary>The names of the music loops, which play looped.</summary>
    public static IReadOnlyList<string> MusicNames { get; } = [.. Songs.All.Select(s => s.Name)];

    /// <summary>
    /// The volume the game plays each music loop at; a loop played louder is mastered that
    /// much quieter, so that all of them are heard equally loud.
    /// </summary>
    public static IReadOnlyDictionary<string, float> MusicPlayedAt { get; } = Songs.All.ToDictionary(s => s.Name, s => s.PlayedAt);

    /// <summary>Every clip, in the order of <see cref="Names"/>.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    /// <summary>How long <see cref="Build"/> took on this machine.</summary>
    public TimeSpan BuildTime { get; }

    /// <summary>The clip called <paramref name="name"/>, or null when there is none.</summary>
    public AudioClip? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// The set of clips made earlier (and kept), named and ordered as <see cref="Names"/>;
    /// <see cref="ArgumentException"/> when they are not.
    /// </summary>
    public static SoundSet Of(AudioClip[] clips, TimeSpan buildTime)
    {
        if (!clips.Select(c => c.Name).SequenceEqual(Names, StringComparer.Ordinal))
            throw new ArgumentException("the clips are not the game's sounds in their order", nameof(clips));
        return new SoundSet(clips, buildTime);
    }

    /// <summary>Makes every clip. Thread-safe; can run beside other start-up work.</summary>
    public static SoundSet Build()
    {
        var watch = Stopwatch.StartNew();
        Recipe[] recipes = [.. Effects, .. Songs.All.Select(SongRenderer.RecipeOf)];
        var clips = new AudioClip[recipes.Length];
        // the long music loops first, so they do not end up last on one thread
        Parallel.ForEach(Enumerable.Range(0, recipes.Length).OrderByDescending(i => recipes[i].Seconds),
            i => clips[i] = recipes[i].Make());
        return new SoundSet(clips, watch.Elapsed);
    }
}
