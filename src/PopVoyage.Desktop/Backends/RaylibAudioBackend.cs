/*
 * Plays clips through raylib along two paths, chosen by the loop flag at each Play. A one-shot
 * play takes an alias of a sound loaded once per clip, and a looping play streams a WAV encoded
 * once per clip; both caches belong to the backend and are shared by its voices. A looping voice
 * lists itself with the backend, whose Update must run each frame to keep its stream filled.
 * Aliases borrow the samples of the backend's sounds, so voices are to be disposed before the
 * backend.
 */
using PopVoyage.Engine.Audio;
using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Sound through the audio device. One-shot plays use sound aliases, so several voices of
/// one clip overlap; looping plays use a music stream, which loops without a gap.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioClip, byte[]> wavs = new();
    /// <summary>
    /// Holds the voices whose last Play was a loop and has not been stopped; Play calls Stop before
    /// adding, so a voice is listed at most once.
    /// </summary>
    private readonly List<Voice> loopingVoices = new();

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    /// <summary>Feeds the music streams; once per frame.</summary>
    public void Update()
    {
        foreach (var voice in loopingVoices) voice.Feed();
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        // The samples need pinning only during the load, because raylib copies them into a buffer
        // of its own.
        fixed (short* samples = clip.Pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Pcm.Length, // counts frames, whatever the name says
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    // A music stream decodes its WAV in place while it plays, so the bytes live on the
    // pinned heap, where the collector never moves them, for as long as the backend.
    private byte[] WavOf(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var pinned)) return pinned;
        pinned = WavEncoder.Encode(clip, pinned: true);
        wavs[clip] = pinned;
        return pinned;
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly RaylibAudioBackend backend;
        private readonly AudioClip clip;
        private Sound alias;
        private bool hasAlias;
        private Music music;
        private bool hasMusic;
        private bool looping;

        public Voice(RaylibAudioBackend backend, AudioClip clip)
        {
            this.backend = backend;
            this.clip = clip;
        }

        /// <summary>
        /// The looping flag picks the player to ask; a voice that has not played yet has neither
        /// and answers false.
        /// </summary>
        public bool IsPlaying => looping ? Raylib.IsMusicStreamPlaying(music) : hasAlias && Raylib.IsSoundPlaying(alias);

        public void Play(float volume, float pitch, bool loop)
        {
            // Stopping first ends a play of either kind and takes the voice off the feeding list
            // while the old looping flag still stands.
            Stop();
            looping = loop;
            if (loop)
            {
                if (!hasMusic)
                {
                    var wav = backend.WavOf(clip);
                    using var fileType = ".wav".ToUtf8Buffer();
                    // The pointer is used long after this block ends; that works because the array
                    // is on the pinned heap and the backend's dictionary keeps it alive.
                    fixed (byte* data = wav)
                        music = Raylib.LoadMusicStreamFromMemory(fileType.AsPointer(), data, wav.Length);
                    music.Looping = true;
                    hasMusic = true;
                }
                Raylib.SetMusicVolume(music, volume);
                Raylib.SetMusicPitch(music, pitch);
                Raylib.PlayMusicStream(music);
                backend.loopingVoices.Add(this);
                return;
            }
            if (!hasAlias)
            {
                // The alias has its own volume, pitch and position but no second copy of the
                // samples.
                alias = Raylib.LoadSoundAlias(backend.SoundOf(clip));
                hasAlias = true;
            }
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
        }

        public void Stop()
        {
            if (hasAlias) Raylib.StopSound(alias);
            if (hasMusic) Raylib.StopMusicStream(music);
            // This has to come before the flag is cleared, or the voice would stay listed and go
            // on being fed.
            if (looping) backend.loopingVoices.Remove(this);
            looping = false;
        }

        public void SetVolume(float volume)
        {
            if (hasAlias) Raylib.SetSoundVolume(alias, volume);
            if (hasMusic) Raylib.SetMusicVolume(music, volume);
        }

        public void Feed() => Raylib.UpdateMusicStream(music);

        public void Dispose()
        {
            Stop();
            if (hasAlias) Raylib.UnloadSoundAlias(alias);
            if (hasMusic) Raylib.UnloadMusicStream(music);
            // With the flags cleared, a second Dispose finds nothing to stop or unload.
            hasAlias = hasMusic = false;
        }
    }
}
