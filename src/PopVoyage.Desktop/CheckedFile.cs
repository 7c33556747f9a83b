namespace PopVoyage.Desktop;

/// <summary>
/// A file that is either whole or refused: a kind mark, a 128-bit hash of the body, the body. It is
/// written beside its place and moved there in one step, so a crash or a full disk leaves the
/// old file or none, never half of one; a read checks the mark and the hash.
/// </summary>
internal static class CheckedFile
{
    private const int HashBytes = 16;

    /// <summary>Writes the file at <paramref name="path"/>, whose folder must exist; the body is what <paramref name="writeBody"/> writes.</summary>
    public static void Write(string path, string kind, Action<BinaryWriter> writeBody)
    {
        string partial = $"{path}.{Environment.ProcessId}.partial";
        try
        {
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
            {
                using (var head = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
                {
                    head.Write(kind);
                    head.Write(new byte[HashBytes]);
                }
                long hashAt = file.Position - HashBytes;
                var hashing = new HashingStream(file, writing: true);
                using (var body = new BinaryWriter(hashing, System.Text.Encoding.UTF8, leaveOpen: true))
                    writeBody(body);
                file.Position = hashAt;
                file.Write(hashing.Hash);
                // not forced to the disk, which would hold up a first start: a file the system
                // loses in a power cut fails its hash and is made again
                file.Flush();
            }
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>
    /// What <paramref name="readBody"/> reads from the body; null when there is no file.
    /// Throws <see cref="InvalidDataException"/> when the file is not whole or not of that kind.
    /// </summary>
    public static T? Read<T>(string path, string kind, Func<BinaryReader, T> readBody) where T : class
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1 << 16);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        using (file)
        {
            try
            {
                using var head = new BinaryReader(file, System.Text.Encoding.UTF8, leaveOpen: true);
                if (head.ReadString() != kind) throw new InvalidDataException("not a file of this kind");
                byte[] expected = head.ReadBytes(HashBytes);
                var hashing = new HashingStream(file, writing: false);
                using var body = new BinaryReader(hashing, System.Text.Encoding.UTF8, leaveOpen: true);
                var value = readBody(body);
                if (file.Position != file.Length) throw new InvalidDataException("more bytes than the body holds");
                if (!expected.AsSpan().SequenceEqual(hashing.Hash)) throw new InvalidDataException("its checksum does not match");
                return value;
            }
            catch (Exception e) when (e is EndOfStreamException or FormatException or ArgumentException or OverflowException)
            {
                throw new InvalidDataException($"cut short or malformed ({e.Message})", e);
            }
        }
    }

    /// <summary>A count read from a body, which must lie in [<paramref name="least"/>, <paramref name="most"/>]; else <see cref="InvalidDataException"/>.</summary>
    public static int ReadCount(BinaryReader reader, int least, int most)
    {
        int n = reader.ReadInt32();
        return n >= least && n <= most ? n : throw new InvalidDataException($"{n} is out of range");
    }
}
