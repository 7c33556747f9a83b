using PopVoyage.Engine.Input;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hints;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>The aim hint on whole scenes: what it shows, where that aim lands, and when it stays away.</summary>
public sealed class HintTests : IDisposable
{
    private readonly AssistedLevel level = new();

    public HintTests() => level.Settings.Hint = true;

    public void Dispose() => level.Dispose();

    private AimHint Hint => level.host.Find<AimHint>()!;

    private int DotsOnShow => Hint.Node.Children.Count(dot => dot.ActiveSelf);

    // pop the top, drop the buddies, free the buddies, the turning field, kinds with counters
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(20)]
    [InlineData(34)]
    public void The_hinted_aim_is_the_searchs_and_shot_with_the_keys_it_lands_where_the_search_said(int levelNumber)
    {
        level.Open(levelNumber);
        var board = level.Registry.gameController!;
        var bullet = level.Registry.bullet!;
        var expected = new ShotSearch().Choose(bullet, board, GunController.KeyHeading, bullet.bulletData.color, BubbleColor.None)!.Value.Landing;

        level.Tap(Key.H);
        level.host.Step(2);
        Assert.Equal(expected, Hint.Shown);
        Assert.True(DotsOnShow > 3, "the hint draws its dotted path");

        // the keys' aim is on the hint: Shoot fires it
        level.Tap(Key.Space);
        Assert.True(level.host.StepUntil(() => bullet.state == Bullet.BulletState.Wait, 300), "the hinted shot never landed");
        Assert.Equal((expected.Row, expected.Col), (board.shot.cell.R, board.shot.cell.C));
        Assert.Null(Hint.Shown);
        Assert.Equal(0, DotsOnShow);
    }

    [Fact]
    public void It_comes_by_itself_after_the_wait_and_once_per_shot()
    {
        // red in hand, cyan queued
        level.Open(12);
        level.host.StepSeconds(HintValues.IdleSeconds - 1.5f);
        Assert.Null(Hint.Shown);
        level.host.StepSeconds(1.5f);
        Assert.NotNull(Hint.Shown);

        // a swap takes it away, and neither the key nor the wait brings another for this shot
        var bullet = level.Registry.bullet!;
        var before = bullet.bulletData.color;
        level.Tap(Key.Tab);
        level.host.StepSeconds(1f);
        Assert.NotEqual(before, bullet.bulletData.color);
        Assert.Null(Hint.Shown);
        level.Tap(Key.H);
        level.host.StepSeconds(HintValues.IdleSeconds + 1f);
        Assert.Null(Hint.Shown);

        // the next shot may have its own
        level.Tap(Key.Space);
        level.Settle();
        level.Tap(Key.H);
        level.host.Step(2);
        Assert.NotNull(Hint.Shown);
    }

    // with the goal not yet met (the level would be won), three moves left are the ones that would lose it
    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 3, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 20, false)]
    public void None_in_the_last_three_moves_nor_with_the_assist_off(bool assistOn, int movesLeft, bool shown)
    {
        level.Settings.Hint = assistOn;
        level.Open(2);
        level.GameDefine.NUMBER_SHOTS = movesLeft;

        level.Tap(Key.H);
        level.host.StepSeconds(HintValues.IdleSeconds + 1f);

        Assert.Equal(shown, Hint.Shown != null);
        Assert.Equal(shown, DotsOnShow > 0);
    }
}
