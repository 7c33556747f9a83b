/*
 * Builds the sound set, writes one WAV per clip into the output folder and prints a table row of
 * measurements for each, then a summary line.
 */
using System.Globalization;
using PopVoyage.Art.Audio;
using PopVoyage.Engine.Audio;

namespace PopVoyage.Tools.Sound;

/// <summary>"sound dump": writes every clip as a WAV and prints its length, peak, RMS and loudness.</summary>
public static class SoundCommand
{
    public static int Dump(string[] args)
    {
        var options = new Options(args, "--out");
        string folder = options.Text("--out") ?? "out/sound";
        Directory.CreateDirectory(folder);
        // The whole set is built before the first row appears; its BuildTime feeds the summary.
        var set = SoundSet.Build();

        // Column widths here repeat those of the row format in the loop, so change both together.
        Console.WriteLine($"{"clip",-18} {"seconds",8} {"peak",7} {"rms",7} {"loud50ms",9}");
        foreach (var clip in set.Clips)
        {
            // The clip name becomes the file name, and an existing file of that name is
            // overwritten.
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WavEncoder.Encode(clip));
            var stats = ClipMeter.Measure(clip);
            // Invariant culture keeps the decimal point the same on every machine.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{clip.Name,-18} {stats.Seconds,8:F3} {stats.Peak,7:F3} {stats.Rms,7:F3} {stats.Loudness,9:F3}"));
        }
        double total = set.Clips.Sum(c => c.Length);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{set.Clips.Count} clips, {total:F1} s of sound, made in {set.BuildTime.TotalMilliseconds:F0} ms; written to {Path.GetFullPath(folder)}"));
        return 0;
    }
}
