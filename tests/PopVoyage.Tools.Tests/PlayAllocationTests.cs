using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Tests;

/// <summary>
/// What the game thread allocates per frame while a level is played and won, on a host that
/// has played it once already (code compiled, pools grown), as a player's second level is.
/// </summary>
public sealed class PlayAllocationTests
{
    private const int Level = 2, Seed = 3, WinFrames = 240;

    // Reached so far (measured 16 and 33); what is left is the shot's landing (a new piece when
    // none is idle), the end of a shot's drops and the win's bonus balls, fireworks and popups
    // (docs/performance.md). The win's bound has room for a one-off 16 KB the runtime itself
    // once put on this thread while the whole suite ran beside it (49 bytes a frame that run).
    private const double MostPlayBytesPerFrame = 21, MostWinBytesPerFrame = 60;

    [Fact]
    public void A_level_played_again_allocates_at_most_what_is_left_per_frame_in_play_and_in_the_win()
    {
        using var warmUp = new LevelRun(Level, Seed, atlas: null, sounds: SoundTable.WithoutClips());
        Assert.True(warmUp.PlayToEnd().Won);
        var run = LevelRun.Reopen(warmUp.Headless, Level);
        var play = new Tally();
        var win = new Tally();
        var state = GameSession.Of(warmUp.Headless.Host).GameState;
        run.EachFrame = step => (state.state == GameState.State.GameWin ? win : play).Measure(step);

        var result = run.PlayToEnd();
        run.EachFrame = null;
        while (win.Frames < WinFrames) win.Measure(() => warmUp.Headless.Step());

        Assert.True(result.Won);
        Assert.True(result.Shots > 3 && result.Score > 0, $"{result.Shots} shots, score {result.Score}");
        Assert.True(play.PerFrame <= MostPlayBytesPerFrame, $"play: {play.PerFrame:F1} bytes a frame over {play.Frames} frames");
        Assert.True(win.PerFrame <= MostWinBytesPerFrame, $"win: {win.PerFrame:F1} bytes a frame over {win.Frames} frames");
    }

    private sealed class Tally
    {
        private long bytes;

        public int Frames { get; private set; }

        public double PerFrame => Frames == 0 ? 0 : (double)bytes / Frames;

        public void Measure(Action step)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            Frames++;
        }
    }
}
