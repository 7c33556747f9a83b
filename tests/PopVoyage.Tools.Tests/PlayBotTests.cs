using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Tests;

/// <summary>The play bot on an easy level: it must get through the tutorial card and win by aiming, with moves to spare.</summary>
public sealed class PlayBotTests
{
    [Fact]
    public void The_bot_wins_the_first_level_within_its_moves()
    {
        var result = LevelRun.Play(level: 1, seed: 1);

        Assert.True(result.Won);
        Assert.True(result.MovesLeft > 0);
        Assert.InRange(result.Shots, 1, 20);
        Assert.False(result.Stalled);
    }
}
