/*
 * Measures the built sound set: equal results from two builds, loudness and peaks, silent ends of
 * effects, and the seams of the music loops. The fixture builds both sets once and all tests share
 * them, so they must only read the clips. Further tests check the tools themselves on known input:
 * Sketch with a ringing tone, Pitch with note names and ClipMeter with a pure sine.
 */
using PopVoyage.Art.Audio;
using PopVoyage.Engine.Audio;

namespace PopVoyage.Art.Tests.Audio;

public sealed class SoundSetTests(SoundSetFixture fixture) : IClassFixture<SoundSetFixture>
{
    /// <summary>
    /// Whatever is not listed as music counts as an effect, so a new clip falls under the effect
    /// rules until its name is added to MusicNames.
    /// </summary>
    private IEnumerable<AudioClip> Effects => fixture.Sounds.Clips.Where(c => !SoundSet.MusicNames.Contains(c.Name));

    // the volume of the music row of the game's sound table
    private const float MusicVolume = 0.55f;

    private IEnumerable<AudioClip> Loops => SoundSet.MusicNames.Select(n => fixture.Sounds.Find(n)!);

    [Fact]
    public void Every_clip_is_made_the_same_on_every_build()
    {
        // The order counts as well as the names, and the loop below relies on both builds having
        // it, as it pairs clips by index.
        Assert.Equal(SoundSet.Names, fixture.Sounds.Clips.Select(c => c.Name));
        Assert.Equal(SoundSet.Names.Count, SoundSet.Names.Distinct().Count());
        for (int i = 0; i < fixture.Sounds.Clips.Count; i++)
            Assert.True(fixture.Sounds.Clips[i].Pcm.AsSpan().SequenceEqual(fixture.Again.Clips[i].Pcm), fixture.Sounds.Clips[i].Name);
    }

    [Fact]
    public void Every_clip_is_heard_at_one_loudness_and_never_clips()
    {
        Assert.All(fixture.Sounds.Clips, clip =>
        {
            // A clip with no entry in MusicPlayedAt falls back to MusicVolume and keeps its
            // measured loudness. One played at 0.8 is scaled by 0.8 / 0.55, about 1.45, so a
            // measured 0.15 counts as 0.22.
            var stats = ClipMeter.Measure(clip);
            // as heard: a loop the game plays louder than the rest is mastered quieter
            float heard = stats.Loudness * SoundSet.MusicPlayedAt.GetValueOrDefault(clip.Name, MusicVolume) / MusicVolume;
            Assert.True(stats.Peak <= 0.9f, $"{clip.Name} peaks at {stats.Peak}");
            Assert.True(heard is > 0.15f and < 0.25f, $"{clip.Name} is heard at {heard}");
            Assert.True(stats.Rms > 0.03f, $"{clip.Name} is nearly silent: RMS {stats.Rms}");
        });
    }

    [Fact]
    public void Effects_are_short_and_start_and_end_at_silence()
    {
        Assert.All(Effects, clip =>
        {
            Assert.InRange(clip.Length, 0.05f, 2.5f);
            var samples = clip.ToFloats();
            // A first or last sample away from zero would be heard as a click.
            Assert.True(Math.Abs(samples[0]) < 1e-3f, $"{clip.Name} starts at {samples[0]}");
            Assert.True(Math.Abs(samples[^1]) < 1e-3f, $"{clip.Name} ends at {samples[^1]}");
        });
    }

    [Fact]
    public void Music_loops_last_about_a_minute_and_join_without_a_step_at_the_seam()
    {
        Assert.All(Loops, clip =>
        {
            Assert.InRange(clip.Length, 55f, 90f);
            var samples = clip.ToFloats();
            // When the loop repeats, the last sample is followed by the first, so that jump is
            // held against the steps inside the clip.
            float seam = SeamStep(samples), largest = LargestStep(samples);
            Assert.True(seam <= largest * 0.5f, $"{clip.Name}: seam step {seam}, largest step inside {largest}");
        });
    }

    // the RMS of the whole loop as played, in dB: the four within a decibel of each other
    [Fact]
    public void The_four_music_loops_are_heard_equally_loud()
    {
        var heard = Loops.Select(clip =>
            20 * Math.Log10(ClipMeter.Measure(clip).Rms * SoundSet.MusicPlayedAt[clip.Name])).ToArray();
        // One decibel is a ratio of about 1.12 between the loudest and the quietest loop.
        Assert.True(heard.Max() - heard.Min() < 1.0, string.Join(", ", heard.Select(db => db.ToString("F1"))));
    }

    [Fact]
    public void A_loop_wraps_a_ringing_tail_round_to_its_start_where_a_one_shot_cuts_it()
    {
        // The tone starts at 0.45 s of a 0.5 s sketch, so it is still ringing when the end comes.
        AudioClip Ring(bool loop) => new Sketch(0.5, seed: 1, loop).Tone(0.45, 440, decay: 0.1).Finish("ring");

        var looped = Ring(loop: true).ToFloats();
        var cut = Ring(loop: false).ToFloats();

        Assert.True(looped[..2000].Max(Math.Abs) > 0.1f, "the tail should ring on at the start");
        Assert.True(SeamStep(looped) <= LargestStep(looped));
        // Exactly zero: in a one-shot nothing sounds before the tone and nothing is carried over
        // from the end.
        Assert.Equal(0f, cut[..2000].Max(Math.Abs));
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("F#5", 739.989)]
    [InlineData("Bb3", 233.082)]
    [InlineData("C7", 2093.005)]
    public void Note_names_give_equal_tempered_frequencies(string note, double hz) => Assert.Equal(hz, Pitch.Hz(note), 2);

    [Fact]
    public void The_meter_reads_a_full_scale_sine()
    {
        // One second of 400 Hz holds 400 whole periods, so the RMS is 1 / sqrt(2), about 0.7071,
        // with no part period to shift it.
        var sine = Enumerable.Range(0, 44100).Select(i => (float)Math.Sin(2 * Math.PI * 400 * i / 44100)).ToArray();

        var stats = ClipMeter.Measure(sine, 44100);

        Assert.Equal(1.0, stats.Seconds, 3);
        Assert.Equal(1f, stats.Peak, 2);
        Assert.Equal(0.7071f, stats.Rms, 3);
        Assert.Equal(0.7071f, stats.Loudness, 3);
    }

    private static float SeamStep(float[] s) => Math.Abs(s[0] - s[^1]);

    /// <summary>
    /// The largest jump between neighbouring samples, the seam left out; fewer than two samples
    /// give 0.
    /// </summary>
    private static float LargestStep(float[] s)
    {
        float largest = 0;
        for (int i = 1; i < s.Length; i++) largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        return largest;
    }
}
