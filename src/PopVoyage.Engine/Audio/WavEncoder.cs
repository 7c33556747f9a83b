using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace PopVoyage.Engine.Audio;

/// <summary>Encodes a clip as a 16-bit mono PCM WAV file in memory.</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    /// <param name="pinned">On the pinned heap, for native code that reads it while it plays.</param>
    public static byte[] Encode(AudioClip clip, bool pinned = false)
    {
        int dataBytes = clip.Pcm.Length * 2;
        var wav = GC.AllocateUninitializedArray<byte>(HeaderBytes + dataBytes, pinned);
        var header = wav.AsSpan(0, HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);                  // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);                  // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);                  // block align
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);                 // bits per sample
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        // WAV samples are little-endian, as on every machine the game runs on
        MemoryMarshal.AsBytes(clip.Pcm.AsSpan()).CopyTo(wav.AsSpan(HeaderBytes));
        return wav;
    }
}
