using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// "bench floor": the least any Raylib game of this kind must spend. A 540x960 window, 150
/// bubbles made once as five textures, drawn grouped by texture over a cleared screen while
/// they drift, at 60 fps; nothing else. Prints the same start-up and "stats:" lines as the
/// game's --stats, so "bench desktop" measures both alike.
/// </summary>
public static class FloorProgram
{
    private const int Width = 540, Height = 960, Bubbles = 150, Kinds = 5, Size = 49;

    private static readonly Color[] Hues =
    [
        new(230, 70, 150, 255), new(60, 180, 80, 255), new(240, 190, 40, 255), new(140, 70, 220, 255), new(60, 140, 230, 255),
    ];

    public static int Run(string[] args)
    {
        var options = new Options(args, "--seconds");
        int seconds = options.Int("--seconds", 0, min: 0);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "floor");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        var textures = new Texture2D[Kinds];
        for (int k = 0; k < Kinds; k++)
        {
            var image = Raylib.GenImageGradientRadial(Size, Size, 0.6f, Hues[k], new Color(0, 0, 0, 0));
            textures[k] = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(textures[k], TextureFilter.Bilinear);
        }
        var random = new Random(5);
        var places = new Vector2[Bubbles];
        for (int i = 0; i < Bubbles; i++) places[i] = new Vector2(random.Next(Width - Size), random.Next(Height - Size));

        long started = Stopwatch.GetTimestamp(), nextPrint = started + Stopwatch.Frequency, frames = 0;
        while (!Raylib.WindowShouldClose() && (seconds == 0 || Stopwatch.GetElapsedTime(started).TotalSeconds < seconds))
        {
            float t = (float)Stopwatch.GetElapsedTime(started).TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(200, 230, 250, 255));
            for (int k = 0; k < Kinds; k++)
                for (int i = k; i < Bubbles; i += Kinds)
                    Raylib.DrawTextureV(textures[k], places[i] + new Vector2(MathF.Sin(t + i) * 6f, 0f), Color.White);
            Raylib.EndDrawing();
            if (++frames == 1) Console.Error.WriteLine("First frame drawn");
            if (Stopwatch.GetTimestamp() >= nextPrint)
            {
                nextPrint += Stopwatch.Frequency;
                Console.Out.WriteLine($"stats: frames {frames} drawn {frames} bytes {GC.GetAllocatedBytesForCurrentThread()}");
                Console.Out.Flush();
            }
        }
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
