using System.Runtime.InteropServices;
using System.Text;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings being drawn, kept by string instance, so a
/// label that keeps its text costs nothing per frame. Cleared when it grows large, since
/// changing texts (scores, timers) leave old entries behind.
/// </summary>
internal sealed unsafe class TextCache : IDisposable
{
    private const int MaxEntries = 1024;
    private readonly Dictionary<string, IntPtr> buffers = new(ReferenceEqualityComparer.Instance);

    public sbyte* Get(string text)
    {
        if (buffers.TryGetValue(text, out var known)) return (sbyte*)known;
        if (buffers.Count >= MaxEntries) Clear();
        int length = Encoding.UTF8.GetByteCount(text);
        var buffer = (byte*)NativeMemory.Alloc((nuint)length + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(buffer, length));
        buffer[length] = 0;
        buffers[text] = (IntPtr)buffer;
        return (sbyte*)buffer;
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var buffer in buffers.Values) NativeMemory.Free((void*)buffer);
        buffers.Clear();
    }
}
