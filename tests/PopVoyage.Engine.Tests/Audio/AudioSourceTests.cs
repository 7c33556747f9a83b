/*
 * Checks how long an AudioSource counts as playing on a headless host, and what ends it early.
 * MakeSource loads a scene with one speaker node and gives it a silent clip; the tests then step
 * the host's time or stop the source.
 */
using PopVoyage.Engine.Audio;

namespace PopVoyage.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioSource MakeSource(HeadlessHost host, float seconds)
    {
        host.Scenes.Register("T", scene => scene.CreateNode("speaker").AddComponent<AudioSource>());
        host.LoadScene("T");
        var source = host.Find<AudioSource>()!;
        // At 1000 samples a second, the array length is the duration in milliseconds.
        source.Clip = new AudioClip("beep", new float[(int)(seconds * 1000)], 1000);
        return source;
    }

    [Theory]
    [InlineData(1f, false, 0.9f, true)]
    [InlineData(1f, false, 1.1f, false)]
    [InlineData(2f, false, 0.6f, false)]   // twice the pitch, half the length
    [InlineData(1f, true, 5f, true)]
    public void Silent_voice_plays_for_the_clip_length_over_pitch(float pitch, bool loop, float after, bool playing)
    {
        using var host = new HeadlessHost();
        var source = MakeSource(host, 1f);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        Assert.True(source.IsPlaying);
        host.StepSeconds(after);
        Assert.Equal(playing, source.IsPlaying);
        // The clip length ignores pitch: at pitch 2 playing ends after 0.5 s, yet this stays 1.
        Assert.Equal(1f, source.ClipLength, 3);
    }

    [Fact]
    public void Stop_and_disabling_the_node_end_the_sound()
    {
        using var host = new HeadlessHost();
        var source = MakeSource(host, 5f);
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        // Played again so that disabling the node, not the earlier Stop, is what ends it.
        source.Play();
        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
