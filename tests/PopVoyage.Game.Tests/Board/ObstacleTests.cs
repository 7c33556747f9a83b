/*
 * Covers obstacles that react to a shot beside them: bogs that swallow it, pollution, air, clouds
 * that take a colour, and plaster that counts down and spreads. The constructor builds a six-row
 * field and puts the game in Ingame and Wait, so a later Free shows that the shot has ended. Most
 * tests place pieces around (3, 4), land the shot and step the host past the delays. In the bog
 * and pollution tests a plaster in the far corner tells whether the shot was counted.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

// Shots land in (3, 4); its neighbours are (2, 4), (2, 5), (3, 3), (3, 5), (4, 4) and (4, 5).
public sealed class ObstacleTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;
    private GameState GameState => scene.Host.Session().GameState;

    private readonly BoardScene scene = new();

    public ObstacleTests()
    {
        scene.Grid(6);
        scene.Board.bubbleManager!.bogBubbleLevels = Game.Content.BubbleCatalog.BogBubbleLevels;
        GameState.state = GameState.State.Ingame;
        GameState.stateIngame = GameState.StateIngame.Wait;
    }

    public void Dispose()
    {
        scene.Dispose();
        GameState.state = GameState.State.Home;
        GameDefine.NUMBER_SUCCESS = 1;
    }

    // holds (2, 4) up from the top row
    private void Anchor()
    {
        // Blue, so the red shot cannot match the column. (1, 4) touches both (2, 4) and (2, 5).
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 1, 4);
    }

    private Bubble Plaster() => scene.Place(BubbleType.Plaster, BubbleColor.None, 0, 0);

    [Theory]
    [InlineData(BubbleType.None, 1, true)]
    [InlineData(BubbleType.None, 2, true)]
    [InlineData(BubbleType.Star, 1, false)]
    [InlineData(BubbleType.FlyBuddy, 1, false)]
    public void A_bog_swallows_the_shot_unless_a_special_or_a_flying_buddy_is_beside_it(BubbleType beside, int hits, bool swallowed)
    {
        var bog = scene.Place(BubbleType.Bog, BubbleColor.None, 2, 4);
        // The hits the bog has left: a swallowed shot takes one, so at 1 the bog goes with the
        // shot and at 2 it stays.
        bog.data.valueBad = hits;
        Anchor();
        if (beside != BubbleType.None) scene.Place(beside, BubbleColor.None, 2, 5);
        // a match the bog must prevent
        scene.Reds((3, 3), (3, 5));
        var plaster = Plaster();

        scene.Land(3, 4);

        Assert.Equal(swallowed, scene.Board.shot.isHaveBog);
        if (!swallowed)
        {
            Assert.Equal(hits, bog.data.valueBad);
            return;
        }
        // The picture shows the lower level as soon as the shot lands, while the cells change only
        // after the 0.25 s that follow.
        Assert.Equal($"bubble_bog_{hits - 1}", ((bog.meshRender as SpriteRenderer) ?? bog.render).SpriteName);
        Assert.True(scene.Occupied(3, 4) && scene.Occupied(3, 3) && scene.Occupied(3, 5));
        scene.Host.StepSeconds(0.25f + 1f / 60f);

        Assert.False(scene.Occupied(3, 4));
        Assert.Equal(hits > 1, scene.Occupied(2, 4));
        // A swallowed shot does not count for the plaster, which keeps its full value.
        Assert.Equal(GameDefine.BUBBLE_PLASTER_VALUE, plaster.data.valueBad);
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(GameState.StateIngame.Free, GameState.stateIngame);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Air_beside_a_shot_pops_unless_a_special_is_beside_it_too(bool star, bool pops)
    {
        scene.Place(BubbleType.Air, BubbleColor.None, 2, 4);
        if (star) scene.Place(BubbleType.Star, BubbleColor.None, 2, 5);
        // A blue shot finds no blue beside it and makes no match, so only the contact can pop the
        // air.
        scene.Land(3, 4, BubbleColor.Blue);
        Assert.Equal(!pops, scene.Occupied(2, 4));
    }

    [Theory]
    [InlineData(BubbleType.Pollute, false)]
    [InlineData(BubbleType.Pollute, true)]
    [InlineData(BubbleType.Bog2, false)]
    [InlineData(BubbleType.Bog2, true)]
    public void Pollution_and_the_second_bog_take_only_a_missed_shot(BubbleType kind, bool matching)
    {
        scene.Place(kind, BubbleColor.None, 2, 4);
        Anchor();
        if (matching) scene.Reds((3, 3), (3, 5));
        var plaster = Plaster();

        scene.Land(3, 4);

        // A match goes first: with two reds beside the shot the obstacle takes nothing, and the
        // plaster falls from 5 to 4. A missed shot is taken and leaves the plaster at 5.
        bool taken = !matching;
        Assert.Equal(taken && kind == BubbleType.Pollute, scene.Board.shot.isHavePollute);
        Assert.Equal(taken && kind == BubbleType.Bog2, scene.Board.shot.isHaveBog2);
        Assert.Equal(taken ? 5 : 4, plaster.data.valueBad);
        scene.Host.StepSeconds(0.25f + 0.3f + 2f / 60f);

        // Three outcomes are told apart here: pollution turns the missed shot into pollution, the
        // second bog removes it, and a match has popped it.
        var shotCell = scene.Board.grid[3, 4];
        if (kind == BubbleType.Pollute && taken) Assert.Equal(BubbleType.Pollute, shotCell?.type);
        else Assert.Null(shotCell);
        Assert.Equal(kind, scene.Board.grid[2, 4]?.type);
        Assert.Equal(GameState.StateIngame.Free, GameState.stateIngame);
    }

    // plaster cell, then the pieces below it, then the cell plastered (-1: none)
    public static TheoryData<int, int, (int r, int c, BubbleType type)[], int, int> PlasterCases => new()
    {
        { 3, 4, [(4, 4, BubbleType.Normal), (4, 5, BubbleType.Normal)], 4, 4 },
        { 3, 4, [(4, 4, BubbleType.Iron), (4, 5, BubbleType.Normal)], 4, 5 },
        { 3, 4, [(4, 5, BubbleType.Iron)], 4, 5 },
        { 2, 4, [(3, 3, BubbleType.Normal), (3, 4, BubbleType.Normal)], 3, 3 },
        { 2, 0, [(3, 0, BubbleType.Normal)], 3, 0 },
        { 2, 4, [(3, 3, BubbleType.Iron), (3, 4, BubbleType.Iron)], 3, 4 },
        { 3, 4, [], -1, -1 },
        { 5, 4, [], -1, -1 },
    };

    [Theory]
    [MemberData(nameof(PlasterCases))]
    public void A_plaster_run_out_plasters_the_bubble_below_it(int r, int c, (int r, int c, BubbleType type)[] below, int toR, int toC)
    {
        var plaster = scene.Place(BubbleType.Plaster, BubbleColor.None, r, c);
        plaster.data.valueBad = 1;
        foreach (var piece in below)
            scene.Place(piece.type, piece.type == BubbleType.Normal ? BubbleColor.Red : BubbleColor.None, piece.r, piece.c);

        scene.Board.UpdatePlasterBubbles();

        Assert.Equal(0, plaster.data.valueBad);
        Assert.Null(plaster.childObject);
        Assert.Equal(BubbleType.Plaster, plaster.type);
        var plastered = scene.Board.listPlasterBubbles.Where(p => p != plaster).ToList();
        if (toR < 0)
        {
            Assert.Empty(plastered);
            return;
        }
        var spread = Assert.Single(plastered);
        Assert.Same(scene.Board.grid[toR, toC], spread);
        Assert.Equal(BubbleType.Plaster, spread.type);
        // it waits for the next shot, and the inert plaster is passed over from now on
        Assert.Equal(GameDefine.BUBBLE_PLASTER_VALUE, spread.data.valueBad);
        // A second round shows that the new plaster counts down from its full value, while the
        // spent one stays at 0 instead of going below it.
        scene.Board.UpdatePlasterBubbles();
        Assert.Equal(GameDefine.BUBBLE_PLASTER_VALUE - 1, spread.data.valueBad);
        Assert.Equal(0, plaster.data.valueBad);
    }

    [Fact]
    public void A_plaster_counts_down_on_its_label()
    {
        var plaster = Plaster();
        scene.Board.UpdatePlasterBubbles();
        Assert.Equal("4", plaster.textMeshValue?.Text);
    }

    [Fact]
    public void A_cloud_beside_the_shot_takes_a_colour_on_the_board_and_matches_with_it()
    {
        var cloud = scene.Place(BubbleType.Cloud, BubbleColor.None, 2, 4);
        scene.Reds((1, 3), (1, 4));

        scene.Land(3, 4);

        // Red is the only colour present, so the draw can only give red. The cloud then links the
        // shot to (1, 3) and (1, 4), which the shot itself does not touch.
        Assert.Equal((BubbleType.Normal, BubbleColor.Red), (cloud.type, cloud.data.color));
        Assert.Equal([cloud], scene.Board.listCloudContact);
        scene.Host.StepSeconds(0.35f + 2f / 60f);
        Assert.All(new[] { (1, 3), (1, 4), (2, 4), (3, 4) }, cell => Assert.False(scene.Occupied(cell.Item1, cell.Item2)));
    }

    [Fact]
    public void A_cloud_beside_a_popping_group_turns_into_a_plain_bubble_of_a_colour()
    {
        scene.Reds((3, 3), (3, 5));
        var cloud = scene.Place(BubbleType.Cloud, BubbleColor.None, 4, 4);

        scene.Land(3, 4);
        // the shot's own ring pops at once; the cloud falls with the rest at the end of the shot
        scene.Host.StepSeconds(0.05f);

        Assert.Same(cloud, scene.Board.grid[4, 4]);
        Assert.Equal(BubbleType.Normal, cloud.type);
        // The colour is left open; the test only asks that the cloud gets one.
        Assert.NotEqual(BubbleColor.None, cloud.data.color);
    }
}
