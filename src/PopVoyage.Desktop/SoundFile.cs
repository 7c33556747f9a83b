using System.Diagnostics;
using System.Runtime.InteropServices;
using PopVoyage.Art.Audio;
using PopVoyage.Engine.Audio;

namespace PopVoyage.Desktop;

/// <summary>The game's made sounds as bytes (each clip's name, rate and 16-bit samples), and their making at start-up.</summary>
public static class SoundFile
{
    public const string Name = "sounds";
    private const int MostClips = 10_000, MostSamples = 1 << 28, MostRate = 1 << 20;

    /// <summary>
    /// The sounds from the cache, else made (once <paramref name="makeAfter"/> has ended) and kept
    /// there. Thread-safe; runs beside the rest of start-up.
    /// </summary>
    public static SoundSet Make(ArtCache cache, Task makeAfter)
    {
        if (cache.Read(Name, Read) is { } kept) return kept;
        // made beside the atlas's drawing, the scratch memory of both would pile up into one peak;
        // the game does not wait for its sounds
        ((IAsyncResult)makeAfter).AsyncWaitHandle.WaitOne();
        ReleaseScratch();
        var made = SoundSet.Build();
        cache.Write(Name, writer => Write(writer, made));
        ReleaseScratch();
        return made;
    }

    // drawing the atlas and making the sounds each take several times what they keep in large
    // scratch buffers, which only a full collection gives back
    private static void ReleaseScratch() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    public static void Write(BinaryWriter writer, SoundSet sounds)
    {
        writer.Write(sounds.Clips.Count);
        foreach (var clip in sounds.Clips)
        {
            writer.Write(clip.Name);
            writer.Write(clip.SampleRate);
            writer.Write(clip.Pcm.Length);
            writer.Write(MemoryMarshal.AsBytes(clip.Pcm.AsSpan()));
        }
    }

    /// <summary>The sounds; a count out of range throws <see cref="InvalidDataException"/>, clips that are not the game's <see cref="ArgumentException"/>.</summary>
    public static SoundSet Read(BinaryReader reader)
    {
        var watch = Stopwatch.StartNew();
        var clips = new AudioClip[CheckedFile.ReadCount(reader, 1, MostClips)];
        for (int i = 0; i < clips.Length; i++)
        {
            string name = reader.ReadString();
            int rate = CheckedFile.ReadCount(reader, 1, MostRate);
            var pcm = new short[CheckedFile.ReadCount(reader, 1, MostSamples)];
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(pcm.AsSpan()));
            clips[i] = new AudioClip(name, pcm, rate);
        }
        return SoundSet.Of(clips, watch.Elapsed);
    }
}
