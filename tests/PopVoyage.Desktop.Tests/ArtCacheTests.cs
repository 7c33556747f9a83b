/*
 * Tests the on-disk cache of drawn art and sounds through real files in a temporary folder. Keep
 * writes an atlas under the name for its own detail, and ReadHalf asks for the half-detail name. A
 * read answers null when no usable file is there, and the tests use the log to tell a damaged file
 * from an absent one. xUnit makes a new instance for each test, so each has its own folder and
 * log, and Dispose removes the folder.
 */
using PopVoyage.Art.Audio;
using PopVoyage.Engine.Audio;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop.Tests;

public sealed class ArtCacheTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private ArtCache Cache(string version = "v1") => new(folder.Path, version, log);

    // a 3 x 2 picture at half detail: its frames name pixels of the 6 x 4 full-detail one
    private static SpriteAtlas SmallAtlas() => new(3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 11)).ToArray(),
        new Dictionary<string, SpriteFrame>
        {
            ["ball"] = new(0, 0, 4, 4, 50f, 0.5f, 0.25f),
            ["panel"] = new(4, 0, 2, 4, 100f, 0.5f, 0.5f, 1, 0, 1, 2, new Color(1f, 0.5f, 0f, 0.75f)),
        }, detail: 0.5f);

    /// <summary>
    /// The name comes from the atlas's detail, so SmallAtlas, at 0.5, lands where ReadHalf looks.
    /// </summary>
    private static void Keep(ArtCache cache, SpriteAtlas atlas) =>
        cache.Write(AtlasFile.NameAt(atlas.Detail), writer => AtlasFile.Write(writer, atlas));

    private static SpriteAtlas? ReadHalf(ArtCache cache) => cache.Read(AtlasFile.NameAt(0.5f), AtlasFile.Read);

    /// <summary>
    /// Fails unless the folder holds exactly one file, so it also proves that nothing was left
    /// behind.
    /// </summary>
    private string OnlyFile() => Assert.Single(Directory.GetFiles(folder.Path));

    [Fact]
    public void An_atlas_and_the_sounds_come_back_as_they_were_kept()
    {
        var cache = Cache();
        var atlas = SmallAtlas();
        Keep(cache, atlas);
        // Each clip gets its own first sample and sample rate from its index, so clips that came
        // back swapped would be noticed.
        var sounds = SoundSet.Of(SoundSet.Names.Select((name, i) => new AudioClip(name, [(short)i, -1, short.MaxValue], 22050 + i)).ToArray(), TimeSpan.Zero);
        cache.Write(SoundFile.Name, writer => SoundFile.Write(writer, sounds));

        // HasAny takes the base name and finds the file though it was kept under a name for one
        // detail.
        Assert.True(cache.HasAny(AtlasFile.Name));
        var read = ReadHalf(cache)!;
        Assert.Equal((atlas.Width, atlas.Height, atlas.Detail), (read.Width, read.Height, read.Detail));
        Assert.Equal(atlas.Pixels, read.Pixels);
        // Sorted by key because the order in which a dictionary lists its entries is not part of
        // what must survive.
        Assert.Equal(atlas.Frames.OrderBy(f => f.Key), read.Frames.OrderBy(f => f.Key));
        Assert.Null(cache.Read(AtlasFile.NameAt(1f), AtlasFile.Read)); // the other detail was never kept

        var readSounds = cache.Read(SoundFile.Name, SoundFile.Read)!;
        // The samples are joined into text because arrays inside a tuple would be compared by
        // reference and differ even with equal contents.
        Assert.Equal(sounds.Clips.Select(c => (c.Name, c.SampleRate, string.Join(',', c.Pcm))),
            readSounds.Clips.Select(c => (c.Name, c.SampleRate, string.Join(',', c.Pcm))));
        Assert.DoesNotContain(log.Lines, line => line.Contains("cannot be used"));
    }

    [Theory]
    [InlineData("a pixel flipped")]
    [InlineData("cut short")]
    [InlineData("a byte more")]
    [InlineData("another kind under its name")]
    public void A_damaged_file_is_refused_with_a_log_line_and_made_again(string damage)
    {
        var cache = Cache();
        Keep(cache, SmallAtlas());
        string path = OnlyFile();
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // One bit changes and the length stays the same, so only a check of the contents can
            // notice it.
            case "a pixel flipped": bytes[^1] ^= 0x40; break;
            case "cut short": bytes = bytes[..^1]; break;
            case "a byte more": bytes = [.. bytes, 0]; break;
            default:
                // The same atlas is kept under the full-detail name and those bytes are then put
                // at the half-detail path. The file is whole in itself, so it can be refused only
                // for belonging to another name.
                cache.Write(AtlasFile.NameAt(1f), writer => AtlasFile.Write(writer, SmallAtlas()));
                bytes = File.ReadAllBytes(Directory.GetFiles(folder.Path).Single(f => f != path));
                break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.Null(ReadHalf(cache));
        Assert.Contains(log.Lines, line => line.Contains("cannot be used") && line.Contains(path));

        // A refused file must not block its path: writing again replaces it and the next read
        // succeeds.
        Keep(cache, SmallAtlas());
        Assert.Equal(SmallAtlas().Pixels, ReadHalf(cache)!.Pixels);
    }

    [Fact]
    public void Another_version_of_the_art_reads_none_of_the_old_files_and_its_first_write_removes_them()
    {
        Keep(Cache("old"), SmallAtlas());
        var current = Cache("new");

        Assert.False(current.HasAny(AtlasFile.Name));
        Assert.Null(ReadHalf(current));
        Assert.Empty(log.Lines); // no file of this version is no fault

        Keep(current, SmallAtlas());
        // OnlyFile shows that the old version's file is gone, and the remaining file name carries
        // the new version.
        Assert.Contains("new", Path.GetFileName(OnlyFile()));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        // An ordinary file stands where the cache's folder should be, so nothing can be written
        // beneath it. Write must log this and return, since an exception would fail the test.
        string notAFolder = Path.Combine(folder.Path, "file");
        File.WriteAllText(notAFolder, "");
        var cache = new ArtCache(notAFolder, "v1", log);

        Keep(cache, SmallAtlas());

        Assert.Contains(log.Lines, line => line.Contains("could not be kept"));
        Assert.False(cache.HasAny(AtlasFile.Name));
    }
}
