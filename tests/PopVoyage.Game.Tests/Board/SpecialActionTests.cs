/*
 * Runs the special bubbles from the landing that sets them off to the last visual going back to
 * the pool. Each test places pieces on a six-row grid and lands the shot; the landing already
 * builds specialSchedule and picks targets, while the removals follow as the host steps through
 * time. The checks therefore come in two kinds: who was handled, right after landing, and which
 * cells are empty, after set delays. Flying rockets, stars and rocks are counted among the pool's
 * active nodes.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Board;

/// <summary>The specials going off on a real board, set off by a red shot landing in (1, 4) under (0, 4).</summary>
public sealed class SpecialActionTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;
    private GameState GameState => scene.Host.Session().GameState;

    private readonly BoardScene scene = new();

    public SpecialActionTests()
    {
        scene.Grid(6);
        GameState.state = GameState.State.Ingame;
    }

    public void Dispose()
    {
        scene.Dispose();
        GameState.state = GameState.State.Home;
        GameDefine.NUMBER_SUCCESS = 1;
    }

    /// <summary>
    /// Takes the cell before the colour, unlike scene.Place, so that specials can leave the colour
    /// out.
    /// </summary>
    private Bubble Place(BubbleType type, int r, int c, BubbleColor color = BubbleColor.None) => scene.Place(type, color, r, c);

    private Bubble Blue(int r, int c) => Place(BubbleType.Normal, r, c, BubbleColor.Blue);

    [Theory]
    [InlineData(BubbleType.Bomb, false)]
    [InlineData(BubbleType.Fire, true)]
    public void A_blast_spares_the_protected_buddies_and_other_specials(BubbleType blast, bool reachesTwoRings)
    {
        Place(blast, 0, 4);
        Place(BubbleType.IronBuddy, 0, 5);
        Place(BubbleType.RotateBuddy, 0, 3);
        Blue(1, 3);
        // Two cells from the blast and in the top row, so it cannot fall: if it goes, the blast
        // itself reached it, which only Fire does.
        Blue(0, 2);
        // two rings away: no red left for it to look for, so the chain leaves it too
        var star = Place(BubbleType.Star, 0, 6);
        scene.Land(1, 4);
        scene.Host.StepSeconds(1f);

        Assert.False(scene.Occupied(0, 4));
        Assert.False(scene.Occupied(1, 3));
        Assert.False(scene.Occupied(1, 4)); // the shot is in range too
        Assert.Equal(BubbleType.IronBuddy, scene.Board.grid[0, 5]?.type);
        Assert.Equal(BubbleType.RotateBuddy, scene.Board.grid[0, 3]?.type);
        Assert.Equal(!reachesTwoRings, scene.Occupied(0, 2));
        Assert.Same(star, scene.Board.grid[0, 6]);
        // The star is not merely still waiting for its turn; the chain never took it.
        Assert.DoesNotContain(star, scene.Board.specialSchedule!.Handled);
    }

    [Fact]
    public void A_lightning_in_column_0_sweeps_its_row_rightwards_a_column_a_step_and_stops_the_spin()
    {
        var flash = Place(BubbleType.Flash, 0, 0);
        for (int c = 1; c < 11; c++)
            if (c != 6) Blue(0, c);
        // Stands in the middle of the sweep: the lightning must pass over it and still clear
        // columns 7 to 10.
        Place(BubbleType.IronBuddy, 0, 6);
        // A field already turning, so that the stop can be seen.
        scene.Board.rotateSpeed = 30f;
        scene.Land(1, 0);

        // eleven steps share the sweep: max(0, 11 - 0)
        float step = (flash.data.additionDelay - GameController.FLASH_DELAY_TIME) / 11f;
        // Half-way through a step, so no column is due at the very moment of the check. Columns 0
        // to 5 are gone and 7 to 10 still stand; column 6 holds the buddy and is checked at the
        // end.
        scene.Host.StepSeconds(GameController.FLASH_DELAY_TIME + 4.5f * step);
        Assert.Equal(0f, scene.Board.rotateSpeed);
        Assert.All(Enumerable.Range(0, 6), c => Assert.False(scene.Occupied(0, c)));
        Assert.All(Enumerable.Range(7, 4), c => Assert.True(scene.Occupied(0, c)));
        Assert.Equal(2, ActiveRockets());

        // 4.5 and 7 steps make 11.5, just past the sweep's eleven.
        scene.Host.StepSeconds(7f * step);
        Assert.All(Enumerable.Range(0, 11).Where(c => c != 6), c => Assert.False(scene.Occupied(0, c)));
        Assert.Equal(BubbleType.IronBuddy, scene.Board.grid[0, 6]?.type);

        // the rockets fly on for twice the sweep and go back to the pool together
        scene.Host.StepSeconds(flash.data.additionDelay);
        Assert.Equal(0, ActiveRockets());
        // Pooled rockets are used again, so they must go back at their normal scale.
        Assert.All(scene.Pool.listDict[PoolItem.RocketFly], r => Assert.Equal(System.Numerics.Vector2.One, r.LocalScale));
    }

    [Fact]
    public void A_star_set_off_by_a_rocket_takes_a_colour_drawn_among_those_present()
    {
        // the shot touching the star is taken at once, so the star's own search finds no red
        Place(BubbleType.Flash, 0, 4);
        var star = Place(BubbleType.Star, 0, 5);
        for (int c = 0; c < 11; c++)
            if (c is not (4 or 5)) Place(BubbleType.Iron, 0, c);
        // Green is the only colour left to draw once the red shot is taken, so the random choice
        // has a certain outcome.
        var greens = new[] { (1, 0), (1, 9), (1, 10), (2, 9) };
        foreach (var (r, c) in greens) Place(BubbleType.Normal, r, c, BubbleColor.Green);
        scene.Land(1, 4);

        // The shot's touch did not set the star off; what clears it later is the lightning
        // sweeping row 0.
        Assert.DoesNotContain(star, scene.Board.specialSchedule!.Handled);
        scene.Host.StepSeconds(2f);
        Assert.All(greens, cell => Assert.False(scene.Occupied(cell.Item1, cell.Item2)));
        Assert.All(Enumerable.Range(0, 11), c => Assert.False(scene.Occupied(0, c)));
        Assert.Equal(0, Active(PoolItem.StarBubbleFly));
    }

    [Fact]
    public void A_star_whose_colour_is_gone_stays_on_the_board()
    {
        // The landed red is no target for the star, and the only other bubble is blue, so the star
        // finds nothing to fly at and is not used up.
        var star = Place(BubbleType.Star, 0, 4);
        Blue(0, 0);
        scene.Land(1, 4);
        scene.Host.StepSeconds(1f);

        Assert.Same(star, scene.Board.grid[0, 4]);
        Assert.True(scene.Occupied(0, 0));
    }

    [Fact]
    public void A_star_sends_a_shooting_star_at_each_bubble_of_the_shot_colour()
    {
        Place(BubbleType.Star, 0, 4);
        var reds = new[] { (0, 0), (0, 9), (2, 0) };
        foreach (var (r, c) in reds) Place(BubbleType.Normal, r, c, BubbleColor.Red);
        Blue(0, 1);
        // Holds the red in (2, 0) up. The blue itself hangs on (0, 1) as well, so it does not
        // depend on the red in (0, 0).
        Blue(1, 0);
        scene.Land(1, 4);

        // Early enough to catch stars in flight; 1.5 s later they must have landed and gone back
        // to the pool.
        scene.Host.StepSeconds(0.2f);
        Assert.True(Active(PoolItem.StarBubbleFly) > 0);
        scene.Host.StepSeconds(1.5f);
        Assert.All(reds, cell => Assert.False(scene.Occupied(cell.Item1, cell.Item2)));
        Assert.False(scene.Occupied(0, 4));
        Assert.True(scene.Occupied(0, 1));
        Assert.Equal(0, Active(PoolItem.StarBubbleFly));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_meteor_takes_up_to_three_free_bubbles_of_the_window(int candidates)
    {
        Place(BubbleType.Meteor, 0, 4);
        // A protected piece within the window: it must not be picked even when there is no other
        // candidate.
        Place(BubbleType.IronBuddy, 0, 7);
        Blue(0, 5); // holds the shot up, and is taken by the shot's touch, not the meteor
        var picks = new[] { (0, 0), (0, 10) }.Take(candidates).ToArray();
        foreach (var (r, c) in picks) Blue(r, c);
        scene.Land(1, 4);
        var shot = scene.Board.grid[1, 4]!;
        // The targets are drawn at the landing and kept on the meteor, before any rock flies. With
        // no candidates the list is empty, and the meteor still goes off and leaves its cell.
        Assert.Equal(candidates, scene.Board.grid[0, 4]!.listPreCacheBubbles.Count);

        scene.Host.StepSeconds(0.2f);
        Assert.Equal(candidates, Active(PoolItem.MeteorFly));
        scene.Host.StepSeconds(1.5f);
        Assert.False(scene.Occupied(0, 4));
        Assert.All(picks, cell => Assert.False(scene.Occupied(cell.Item1, cell.Item2)));
        Assert.True(scene.Occupied(0, 7));
        // The shot only set the meteor off: it is neither a target nor left hanging, because the
        // blue in (0, 5) holds it.
        Assert.Same(shot, scene.Board.grid[1, 4]);
        Assert.Equal(0, Active(PoolItem.MeteorFly));
    }

    [Fact]
    public void An_artist_paints_plain_and_breakable_bubbles_ring_by_ring_but_not_specials_bogs_or_big_bubbles()
    {
        GiveTheSceneAShot(BubbleColor.Red);
        Place(BubbleType.Artist, 0, 4);
        var near = Place(BubbleType.Ice, 1, 3);       // first ring (grid distance 1)
        var far = Blue(0, 2);                         // second ring
        var bog = Place(BubbleType.Bog, 0, 3);
        var big = Place(BubbleType.Color3, 0, 6, BubbleColor.Green);
        var bomb = Place(BubbleType.Bomb, 2, 3);      // second ring, reached only through the artist
        scene.Land(1, 4);

        // The chain is worked out at the landing, so the bomb is already handled although nothing
        // has been painted yet.
        Assert.Contains(bomb, scene.Board.specialSchedule!.Handled);
        // One frame is enough for the artist to turn into a plain red bubble itself.
        scene.Host.Step();
        Assert.Equal((BubbleType.Normal, BubbleColor.Red), Kind(scene.Board.grid[0, 4]!));
        // Between the two rings: the first is painted, and its ice has become a plain bubble,
        // while the second is still blue. The next 0.1 s brings the second ring.
        scene.Host.StepSeconds(0.17f);
        Assert.Equal((BubbleType.Normal, BubbleColor.Red), Kind(near));
        Assert.Equal(BubbleColor.Blue, far.data.color);
        Assert.True(near.isScaling);
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(BubbleColor.Red, far.data.color);

        scene.Host.StepSeconds(0.5f);
        Assert.False(scene.Occupied(2, 3)); // the bomb went off
        Assert.Equal(BubbleType.Bog, bog.type);
        Assert.Equal((BubbleType.Color3, BubbleColor.Green), Kind(big));
        // Asked of the bubble and not of its cell, because (1, 3) borders the bomb and may be
        // empty by now.
        Assert.False(near.isScaling);
    }

    /// <summary>
    /// The type comes from the bubble and the colour from its data; as a pair they are compared in
    /// one assertion.
    /// </summary>
    private static (BubbleType, BubbleColor) Kind(Bubble bubble) => (bubble.type, bubble.data.color);

    private void GiveTheSceneAShot(BubbleColor color) => scene.Level.Bullet.bulletData = scene.Data(BubbleType.Normal, color);

    private int ActiveRockets() => Active(PoolItem.RocketFly);

    // idle copies of the flying visuals are switched off
    private int Active(PoolItem kind) => scene.Pool.Node.Children.Count(n => n.ActiveSelf && n.GetComponent<IndexObj>()?.index == kind);
}
