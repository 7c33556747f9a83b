using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Tests;

/// <summary>The bots on the first level: each gets through the tutorial card and wins by aiming, with moves to spare, the same way every time from one seed.</summary>
public sealed class PlayBotTests
{
    [Theory]
    [InlineData(BotKind.Novice)]
    [InlineData(BotKind.Greedy)]
    [InlineData(BotKind.Search)]
    public void A_bot_wins_the_first_level_within_its_moves(BotKind bot)
    {
        var result = LevelRun.Play(level: 1, seed: 1, bot);

        Assert.True(result.Won);
        Assert.True(result.MovesLeft > 0);
        Assert.InRange(result.Shots, 1, 30);
        Assert.False(result.Stalled);
    }

    [Fact]
    public void A_run_depends_on_its_seed_alone() =>
        Assert.Equal(LevelRun.Play(level: 2, seed: 4, BotKind.Novice), LevelRun.Play(level: 2, seed: 4, BotKind.Novice));
}
