using PopVoyage.Art.Review;

namespace PopVoyage.Tools.Art;

/// <summary>"art dump": writes the atlas and preview compositions as PNGs for review.</summary>
public static class ArtCommand
{
    public static int Dump(string[] args)
    {
        var options = new Options(args, "--out");
        string folder = options.Text("--out") ?? "out/art";
        var took = ArtReview.Dump(folder);
        Console.WriteLine($"atlas and previews written to {Path.GetFullPath(folder)} (atlas built in {took.TotalMilliseconds:F0} ms)");
        return 0;
    }
}
