/*
 * Checks which colours the queue hands out, given the colours left on the board.
 * ShotScene.SetColors rebuilds the top row and refreshes the available colours, so it comes before
 * the draws that depend on it. Random draws are judged over many repetitions, while the start,
 * recheck and jump cases set a known colour first and look at what replaces it.
 */
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class QueueColorTests
{
    /// <summary>
    /// The single-colour board is the exception to the no-three-in-a-row rule, because there a
    /// repeat can't be avoided.
    /// </summary>
    public static TheoryData<BubbleColor[]> Boards => new()
    {
        new[] { BubbleColor.Red, BubbleColor.Blue },
        new[] { BubbleColor.Green, BubbleColor.Yellow, BubbleColor.Pink },
        new[] { BubbleColor.Red },
    };

    // Draws alternate between the two slots, which share one history.
    private static List<BubbleColor> Draw(ShotScene scene, int count)
    {
        var drawn = new List<BubbleColor>();
        for (int i = 0; i < count; i++)
        {
            // Every third draw takes the return value of GetAvalibleBubble; the other two go
            // through CheckAvalibleBubble, which leaves its result in bulletData. A run of three
            // therefore always crosses both routes.
            if (i % 3 == 2) drawn.Add(scene.Preload.GetAvalibleBubble().color);
            else
            {
                scene.Preload.CheckAvalibleBubble();
                drawn.Add(scene.Preload.bulletData.color);
            }
        }
        return drawn;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Draws_use_only_board_colours_and_never_repeat_one_three_times_while_two_remain(BubbleColor[] colors)
    {
        using var scene = new ShotScene();
        scene.SetColors(colors);

        var drawn = Draw(scene, 400);

        Assert.All(drawn, c => Assert.Contains(c, colors));
        // With 400 draws a colour that is still in play has practically no chance of being missed,
        // so this shows that none is left out.
        Assert.Equal(colors.Length, drawn.Distinct().Count());
        // After Skip(2) the index lags two behind, so c is drawn[i + 2]. At i = 0 the third draw
        // is compared with the first and second.
        bool tripled = drawn.Skip(2).Where((c, i) => c == drawn[i] && c == drawn[i + 1]).Any();
        Assert.Equal(colors.Length == 1, tripled);
    }

    [Fact]
    public void With_no_colour_on_the_board_every_draw_and_recheck_gives_blue()
    {
        using var scene = new ShotScene();
        scene.SetColors();

        Assert.All(Draw(scene, 6), c => Assert.Equal(BubbleColor.Blue, c));
        // Red goes in first so that the recheck has a colour to replace; otherwise the slot would
        // already be blue from the draws.
        scene.Preload.SetSprite(scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Red)));
        scene.Preload.CheckLiveBubble();
        Assert.Equal(BubbleColor.Blue, scene.Preload.bulletData.color);
    }

    [Fact]
    public void The_level_start_keeps_a_given_colour_and_otherwise_picks_one_of_the_board()
    {
        using var scene = new ShotScene();
        scene.SetColors(BubbleColor.Green);

        // Pink is not on the board, which shows that a given colour is kept without being checked
        // against it.
        scene.Preload.CheckLiveOnStart(BubbleColor.Pink);
        Assert.Equal(BubbleColor.Pink, scene.Preload.bulletData.color);

        scene.Preload.CheckLiveOnStart(BubbleColor.None);
        Assert.Equal(BubbleColor.Green, scene.Preload.bulletData.color);

        scene.SetColors();
        scene.Preload.CheckLiveOnStart(BubbleColor.None);
        // With nothing to pick from, the slot still shows Green from the previous call, unlike the
        // draws, which fall back to blue.
        Assert.Equal(BubbleColor.Green, scene.Preload.bulletData.color);
    }

    [Fact]
    public void A_queued_colour_cleared_from_the_board_changes_as_it_jumps_into_the_launcher()
    {
        using var scene = new ShotScene();
        scene.SetColors(BubbleColor.Red, BubbleColor.Cyan);
        scene.Preload.SetSprite(scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Yellow)));

        scene.Preload.JumpToGun(0);
        // The jump takes time, so the scene runs until the slot comes to rest; the launcher's
        // colour is read only after that.
        Assert.True(scene.Host.StepUntil(() => scene.Preload.state == Game.Shooter.Bullet.BulletState.Stop, 120));

        Assert.Contains(scene.Shot.bulletData.color, new[] { BubbleColor.Red, BubbleColor.Cyan });
    }

    [Fact]
    public void In_the_swap_tutorial_the_new_ball_never_matches_the_one_in_hand()
    {
        using var scene = new ShotScene();
        scene.GameManager.HELP_GAME = true;
        scene.Board.mapID = 3;
        scene.SetColors(BubbleColor.Red, BubbleColor.Blue, BubbleColor.Green);
        try
        {
            for (int i = 0; i < 60; i++)
            {
                var inHand = scene.Board.bubbleManager!.GetData((BubbleType.Normal, (i % 2 == 0) ? BubbleColor.Red : BubbleColor.Blue));
                scene.Shot.SetSpriteData(inHand);
                // An empty history keeps the repeat rule from excluding the colour in hand, so
                // only the tutorial rule can explain the result. If colours were drawn evenly
                // without it, 60 rounds without a match would be next to impossible.
                scene.Preload.colorHistory.Clear();
                scene.Preload.CheckAvalibleBubble();
                Assert.NotEqual(inHand.color, scene.Preload.bulletData.color);
            }
        }
        finally
        {
            scene.GameManager.HELP_GAME = false;
        }
    }
}
