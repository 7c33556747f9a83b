/*
 * Checks that AudioClip turns float samples into 16-bit values, clipping those out of range and
 * refusing NaN, and that WavEncoder writes those values unchanged behind a 44-byte header.
 */
using PopVoyage.Engine.Audio;

namespace PopVoyage.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Samples_are_held_as_16_bit_clipped_to_full_scale_and_written_to_the_wav_as_held()
    {
        var clip = new AudioClip("c", [0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f], 8000);

        // Full scale is 32767 on both sides, so -1 does not become -32768. Half is 16383.5,
        // rounded away from zero to 16384.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767];
        Assert.Equal(expected, clip.Pcm);
        Assert.Equal(0.5f, clip.ToFloats()[1], 4);
        var wav = WavEncoder.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The size field leaves out the first eight bytes: seven samples give 36 + 14 = 50 in a
        // file of 58.
        Assert.Equal(36 + expected.Length * 2, BitConverter.ToInt32(wav, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(8000, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(44 + expected.Length * 2, wav.Length);
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(i => BitConverter.ToInt16(wav, 44 + 2 * i)));
    }

    [Fact]
    public void A_sample_that_is_not_a_number_is_refused_rather_than_played_as_silence()
    {
        var refused = Assert.Throws<ArgumentException>(() => new AudioClip("broken", [0f, float.NaN], 8000));
        Assert.Contains("broken", refused.Message);
    }
}
