/*
 * Checks the two parts of a chain of specials: when each goes off and which pieces it takes.
 * SpecialSchedule turns a list of specials, each with a wave in idHandle and a delay in its data,
 * into start times and a finish time, and needs no board. The collecting methods search a board
 * and mark what they take with visited and a wave number, so that a later special leaves it alone.
 * The order of calls therefore matters on a shared board, and each board test builds its own
 * scene.
 */
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class SpecialChainTests
{
    [Fact]
    public void Specials_go_off_at_the_running_sum_of_delays_plus_a_tenth_per_wave()
    {
        var bomb = Special(wave: 0, delay: 0.35f);
        var nextBomb = Special(wave: 1, delay: 0.35f);
        var far = Special(wave: 3, delay: 0.5f);

        var two = new SpecialSchedule([bomb, nextBomb]);
        Assert.Equal([0f, 0.45f], two.Times);
        Assert.Equal(0.35f + 0.35f + 0.1f + 0.15f, two.FinishDelay, 1e-5f);

        // A start is the sum of the delays listed before it plus 0.1 times its own wave: far gets
        // 0.35 + 0.3 = 0.65 and nextBomb 0.35 + 0.5 + 0.1 = 0.95.
        var three = new SpecialSchedule([bomb, far, nextBomb]);
        Assert.Equal([0f, 0.65f, 0.95f], three.Times.Select(t => MathF.Round(t, 4)));
        // the end waits for the highest wave, not the last one
        Assert.Equal(1.2f + 0.3f + 0.15f, three.FinishDelay, 1e-5f);

        // With no specials, only the fixed 0.15 s at the end is left.
        Assert.Equal(0.15f, new SpecialSchedule([]).FinishDelay);
    }

    [Fact]
    public void The_calls_take_the_specials_in_list_order_whatever_runs_first()
    {
        var first = Special(wave: 4, delay: 0f);
        var second = Special(wave: 0, delay: 0f);
        var schedule = new SpecialSchedule([first, second]);
        // Wave 4 puts the first special at 0.4 s and the second at 0 s. The call that runs first
        // still takes the first in the list.
        Assert.True(schedule.Times[1] < schedule.Times[0]);
        Assert.Same(first, schedule.TakeNext());
        Assert.Same(second, schedule.TakeNext());
    }

    [Fact]
    public void The_two_ring_area_gives_the_outer_ring_one_wave_more_and_takes_each_bubble_once()
    {
        using var scene = new BoardScene();
        var board = scene.Grid(7);
        scene.Fill();
        board.ClearVisited();
        var taken = board.grid[3, 6]!;
        taken.visited = true; // already taken this shot

        var area = BubbleEffect.GetListNear2Round(board, 3, 5, 2);
        // Around (3, 5) lie 6 and 12 cells. One of the inner six is already taken, which leaves 5
        // + 12 = 17; the centre is not part of the area.
        Assert.Equal(17, area.Count);
        Assert.All(area.Take(5), b => Assert.Equal(2, b.idHandle));
        Assert.All(area.Skip(5), b => Assert.Equal(3, b.idHandle));
        Assert.DoesNotContain(taken, area);
        // The first call marked the whole area, so asking again finds nothing.
        Assert.Empty(BubbleEffect.GetListNear2Round(board, 3, 5, 2));

        // a look with wave -1 marks nothing; cells above the top are skipped
        board.ClearVisited();
        // From the top row 4 inner and 7 outer cells remain, 11 in all.
        Assert.Equal(11, BubbleEffect.GetListNear2Round(board, 0, 5, -1).Count);
        Assert.All(board.grid.Cast<Bubble>(), b => Assert.False(b.visited));
    }

    [Fact]
    public void A_lightning_row_and_a_meteor_take_only_unvisited_pieces_and_the_meteor_never_a_protected_one()
    {
        using var scene = new BoardScene();
        var board = scene.Grid(4, cols: 5);
        scene.Put(BubbleType.Normal, 1, 0).visited = true;
        for (int c = 1; c < 5; c++) scene.Put(BubbleType.Normal, 1, c);
        scene.Put(BubbleType.IronBuddy, 2, 0);
        scene.Put(BubbleType.RotateBuddy, 2, 1);
        var free = scene.Put(BubbleType.Normal, 2, 2);

        var row = board.GetListFlashBubble(1, 1);
        Assert.Equal(4, row.Count);
        Assert.All(row, b => Assert.True(b.inFlashList && b.idHandle == 1));

        // Has to follow the lightning, whose pieces are now out of the draw. Of row 2 only the
        // plain one may be picked, so the list stays short instead of being filled up.
        var picks = BubbleEffect.GetRandomBubbles(board, GameController.MeteorTargets, 2);
        Assert.Equal([free], picks);
        Assert.Equal(2, free.idHandle);
    }

    [Fact]
    public void A_star_takes_its_colour_in_the_play_window_row_by_row()
    {
        using var scene = new BoardScene();
        var board = scene.Grid(14, cols: 3);
        Bubble Coloured(int r, int c, BubbleColor color)
        {
            var piece = scene.Put(BubbleType.Normal, r, c);
            piece.data.color = color;
            return piece;
        }
        Coloured(0, 0, BubbleColor.Red); // above the window: the lowest row is 12
        var a = Coloured(2, 2, BubbleColor.Red);
        var b = Coloured(5, 0, BubbleColor.Red);
        Coloured(5, 1, BubbleColor.Blue);
        var c = Coloured(12, 1, BubbleColor.Red);

        // The order is part of the result: by row from the top, here rows 2, 5 and 12.
        Assert.Equal([a, b, c], BubbleEffect.GetListStarBubbles(board, BubbleColor.Red, 1));
    }

    /// <summary>
    /// A bubble without a board, carrying just the wave and the delay that the schedule reckons
    /// with.
    /// </summary>
    private static Bubble Special(int wave, float delay) =>
        new() { idHandle = wave, data = new BubbleData { type = BubbleType.Bomb, additionDelay = delay } };
}
