/*
 * Tests how a clear-the-top level marks empty top cells with wings and counts them as goals.
 * SwingTopScene starts a level through BoardScene and lets a test clear a cell the way a pop does:
 * ClearTop empties the grid slot and reports it to Board.CheckTop. The tests then follow one wing
 * through three places: the idle list of the pool, the swingTop slot of its column, and the flight
 * up to the bar. Wings are only moved between these, so the idle count after each step tells how
 * many are in use. Frames are stepped by hand, so anything that takes time needs Run or Host.Step
 * before it can be checked.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Tests.Board;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>
/// A shipped level in the level scene, whose wing markers hang under the field and whose top
/// bar counts the goal. Shipped level 5 is a clear-the-top level of 6 goals whose top row is
/// filled in columns 2-4 and 6-8; level 1 fills the whole top row.
/// </summary>
internal sealed class SwingTopScene : IDisposable
{
    /// <summary>
    /// Columns of row 0 that level 5 leaves without a piece. Five of the 11 are empty, and the
    /// other six match the level's 6 goals.
    /// </summary>
    public static readonly int[] Level5EmptyTops = [0, 1, 5, 9, 10];

    private readonly BoardScene scene;

    public SwingTopScene(int mapID) => scene = BoardScene.Shipped(mapID, AddParts);

    /// <summary>
    /// Takes the level's own text instead of a shipped map number, for modes that the shipped
    /// levels used here don't cover.
    /// </summary>
    public SwingTopScene(string level) => scene = new BoardScene(level, addParts: AddParts);

    // the bar's sounds go to the test before anything starts
    private void AddParts(Engine.Scene.Scene game, BoardScene board) => board.Level.Hud.onPlaySound = Sounds.Add;

    public SwingTopController Swing => scene.Level.Board.swingTopController!;

    public UITopController Hud => scene.Level.Hud;

    public List<HudSound> Sounds { get; } = new();

    public Engine.HeadlessHost Host => scene.Host;

    public Game.Board.GameController Board => scene.Board;

    /// <summary>Wings waiting in the pool.</summary>
    public int IdleWings => scene.Pool.listDict[PoolItem.WingTop].Count;

    /// <summary>The one wing taken from the pool that marks no cell.</summary>
    public Node FlyingWing() => scene.Pool.Node.Children.Single(n =>
        n.GetComponent<IndexObj>()?.index == PoolItem.WingTop && n.ActiveSelf);

    public float Now => (float)Host.Host.Time.Time;

    /// <summary>Takes the piece off top cell c by hand, as a pop does, and reports the hit.</summary>
    public void ClearTop(int c)
    {
        // The node is hidden through the grid slot, so this must come before the slot is set to
        // null. CheckTop comes last, when the cell is already empty, as after a real pop.
        Board.grid[0, c]!.Node.SetActive(false);
        Board.grid[0, c] = null;
        Board.CheckTop(0, c, false);
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so at least the asked time passes: 3 s gives 180
    /// steps.
    /// </summary>
    public void Run(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f));

    public void Dispose()
    {
        scene.Dispose();
    }
}

public sealed class SwingTopTests
{
    // the level makes two wings for each of its 11 columns at load: one marking, one flying
    private const int ReadyWings = 2 * 11;

    /// <summary>
    /// Checks that the wing in slot c is shown, hangs under the controller's node at wing scale and
    /// draws with the marker's sprite, layer and order. Positions are compared in world space with
    /// a small tolerance, because the wing has its own parent and float sums may differ slightly.
    /// </summary>
    private static void AssertPlaced(SwingTopScene scene, int c)
    {
        var wing = scene.Swing.swingTop[c];
        Assert.NotNull(wing);
        Assert.True(wing.ActiveInHierarchy);
        Assert.Same(scene.Swing.Node, wing.Parent);
        Assert.Equal(new Vector2(SwingTopController.WingScale), wing.LocalScale);
        var at = scene.Board.GetWorldPos(0, c);
        Assert.True(Vector2.Distance(at, wing.Position) < 1e-4f, $"column {c}: wing at {wing.Position}, cell at {at}");
        var render = wing.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal((WingTopContent.Sprite, SortingLayers.Default, SwingTopController.WingOrder),
            (render.SpriteName, render.SortingLayer, render.SortingOrder));
    }

    [Fact]
    public void At_start_every_top_cell_the_level_leaves_empty_has_a_wing_and_only_those()
    {
        using var scene = new SwingTopScene(5);

        Assert.Equal(11, scene.Swing.swingTop.Length);
        foreach (int c in SwingTopScene.Level5EmptyTops) AssertPlaced(scene, c);
        // Goes the other way round: the filled slots are listed and must equal the empty columns,
        // so a wing over a filled cell fails too.
        var marked = Enumerable.Range(0, 11).Where(c => scene.Swing.swingTop[c] != null);
        Assert.Equal(SwingTopScene.Level5EmptyTops, marked);
        // 22 wings made less 5 placed leaves 17 idle.
        Assert.Equal(ReadyWings - 5, scene.IdleWings);
    }

    /// <summary>
    /// In another mode swingTop has no slots at all, rather than 11 empty ones, and the pool keeps
    /// just its first copies. Clearing a top cell must get through CheckTop without touching the
    /// goal count.
    /// </summary>
    [Fact]
    public void Other_modes_get_no_wings_and_their_top_row_reports_nothing()
    {
        using var scene = new SwingTopScene(LevelJson.Level("type_1", (1, 3, 1), (1, 4, 2)));

        scene.ClearTop(3);

        Assert.Empty(scene.Swing.swingTop);
        Assert.Equal(WingTopContent.FirstCopies, scene.IdleWings);
        Assert.Equal(0, scene.Hud.targetCurrent);
    }

    [Fact]
    public void A_cleared_top_cell_gets_its_wing_and_sends_another_up_to_the_counter()
    {
        using var scene = new SwingTopScene(5);
        // 17 at this point, since five of the 22 wings already mark cells.
        int idle = scene.IdleWings;

        // only row 0 is the top
        scene.Board.CheckTop(1, 3, false);
        Assert.Null(scene.Swing.swingTop[3]);

        scene.ClearTop(3);

        AssertPlaced(scene, 3);
        // One clear takes two wings, one to mark the cell and one to fly: 17 becomes 15.
        Assert.Equal(idle - 2, scene.IdleWings);
        // The goal counts at once, but the number shown on the bar waits for the flying wing to
        // arrive.
        Assert.Equal((1, 0), (scene.Hud.targetCurrent, scene.Hud.countUI));
        // Has to be fetched while the flight is on. Afterwards the wing is inactive and FlyingWing
        // would find none and throw.
        var flying = scene.FlyingWing();
        Assert.Equal(SortingLayers.UI, flying.GetComponentInChildren<SpriteRenderer>()!.SortingLayer);

        scene.Run(3f);

        Assert.Equal((1, 1), (scene.Hud.targetCurrent, scene.Hud.countUI));
        // The flying wing is back and the marking one stays out, so 16 are idle.
        Assert.Equal(idle - 1, scene.IdleWings);
        Assert.False(flying.ActiveSelf);
        AssertPlaced(scene, 3);
        Assert.Contains(HudSound.Eff_UITargetCount, scene.Sounds);
    }

    [Fact]
    public void A_bubble_put_into_a_marked_cell_takes_its_wing_back_and_lowers_both_counts()
    {
        using var scene = new SwingTopScene(5);
        scene.ClearTop(3);
        // Lets the flight end first, so both counts stand at 1 and a wing still in the air can't
        // blur the idle count.
        scene.Run(3f);
        // Emptied so that the last sound check covers the insert alone.
        scene.Sounds.Clear();
        int idle = scene.IdleWings;
        // Kept here because the slot is null after the insert, and the wing itself must still be
        // checked.
        var wing = scene.Swing.swingTop[3]!;
        int red = scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Red)).ID;

        // The fourth argument turns on the top-row check. With false, as in the last step of this
        // test, the wing stays under the new bubble.
        bool inserted = scene.Board.Insert(0, 3, red, true, false);

        Assert.True(inserted);
        Assert.Null(scene.Swing.swingTop[3]);
        Assert.False(wing.ActiveSelf);
        Assert.NotSame(scene.Swing.Node, wing.Parent);
        Assert.Equal(idle + 1, scene.IdleWings);
        Assert.Equal((0, 0), (scene.Hud.targetCurrent, scene.Hud.countUI));
        Assert.DoesNotContain(HudSound.Eff_UITargetCount, scene.Sounds);

        // a level's own bubbles are placed without the check: the wing stays
        scene.Board.Insert(0, 0, red, false, false);
        AssertPlaced(scene, 0);
    }

    [Fact]
    public void A_top_cell_cleared_again_after_a_refill_counts_again_but_pays_its_points_once()
    {
        using var scene = new SwingTopScene(5);
        int red = scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Red)).ID;
        scene.ClearTop(3);
        scene.Run(3f);
        // The score once the first clear has been fully paid. It may exceed the goal piece's own
        // score, so the test asks for at least that much.
        int paid = scene.Hud.currentScore;
        Assert.True(paid >= scene.Hud.GoalPieceScore() && paid > 0, $"the first clear scored {paid}");

        // The refill takes the count from 1 to 0 and the second clear brings it back to 1, while
        // the score must stay where it was.
        Assert.True(scene.Board.Insert(0, 3, red, true, false));
        scene.ClearTop(3);
        scene.Run(3f);

        Assert.Equal((1, 1), (scene.Hud.targetCurrent, scene.Hud.countUI));
        Assert.Equal(paid, scene.Hud.currentScore);
    }

    [Fact]
    public void After_the_win_a_top_hit_places_its_wing_but_sends_none()
    {
        using var scene = new SwingTopScene(5);
        // Set before the clear, so the hit comes in after the game is won.
        scene.Host.Session().GameState.state = GameState.State.GameWin;
        int idle = scene.IdleWings;

        scene.ClearTop(3);
        scene.Run(3f);

        AssertPlaced(scene, 3);
        // Only the marking wing leaves the pool. The 3 s run before this shows that no flight
        // reaches the counter late.
        Assert.Equal(idle - 1, scene.IdleWings);
        Assert.Equal((0, 0), (scene.Hud.targetCurrent, scene.Hud.countUI));
    }

    [Fact]
    public void The_win_marks_every_column_then_shrinks_the_wings_away_column_after_column()
    {
        using var scene = new SwingTopScene(5);
        int idle = scene.IdleWings;
        var first = scene.Swing.swingTop[0]!;
        float start = scene.Now;

        scene.Swing.ScaleOutAll();

        // the six filled columns get theirs; the five marked ones keep the wing they had
        Assert.Same(first, scene.Swing.swingTop[0]);
        for (int c = 0; c < 11; c++) AssertPlaced(scene, c);
        // Six new wings for the filled columns: 17 becomes 11.
        Assert.Equal(idle - 6, scene.IdleWings);
        // Copied because the slots turn null as the wings finish, while their scale must still be
        // read afterwards.
        var wings = scene.Swing.swingTop.Select(w => w!).ToArray();

        var shrinkStarted = new float?[11];
        var gone = new float?[11];
        while (scene.Now - start < 4f)
        {
            scene.Host.Step();
            for (int c = 0; c < 11; c++)
            {
                // Notes the first frame on which the wing is below its full scale, and the next
                // line the first frame on which its slot is empty. Later frames leave both times
                // alone.
                if (shrinkStarted[c] == null && wings[c].LocalScale.X < SwingTopController.WingScale) shrinkStarted[c] = scene.Now - start;
                if (gone[c] == null && scene.Swing.swingTop[c] == null) gone[c] = scene.Now - start;
            }
        }

        const float frame = 1f / 60f;
        for (int c = 0; c < 11; c++)
        {
            // Column c starts c delays after the common wait, so column 0 begins at ScaleOutWait
            // itself. A change is seen only at the end of a frame, so the window reaches further
            // after the due time than before it.
            float begins = SwingTopController.ScaleOutWait + c * WingTopContent.DelayScale;
            Assert.InRange(shrinkStarted[c]!.Value, begins - 0.5f * frame, begins + 2.5f * frame);
            // Both ends are read on whole frames, so the measured length may be off by a frame or
            // so either way.
            Assert.InRange(gone[c]!.Value - shrinkStarted[c]!.Value, WingTopContent.DurationScale - 1.5f * frame, WingTopContent.DurationScale + 1.5f * frame);
            Assert.False(wings[c].ActiveSelf);
        }
        // The wings from the start of the level and those added for the win are all back, 22 in
        // total.
        Assert.Equal(ReadyWings, scene.IdleWings);
    }

    [Fact]
    public void A_placed_wing_flaps_and_a_wing_taken_back_rests()
    {
        using var scene = new SwingTopScene(5);
        // The flap moves the child that carries the picture, so the marker itself keeps its place
        // and scale.
        var art = scene.Swing.swingTop[0]!.GetChild(0);
        float narrowest = 1f, highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            scene.Host.Step();
            narrowest = Math.Min(narrowest, art.LocalScale.X);
            highest = Math.Max(highest, art.LocalPosition.Y);
            Assert.Equal(1f, art.LocalScale.Y);
        }
        // Over one second the art narrows to about 0.9 of its width and rises by up to about 0.04,
        // with its height unchanged.
        Assert.InRange(narrowest, 0.89f, 0.93f);
        Assert.InRange(highest, 0.03f, 0.041f);

        int red = scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Red)).ID;
        scene.Board.Insert(0, 0, red, true, false);
        // A frame is stepped after the wing goes back, which shows that the flap no longer drives
        // the art.
        scene.Host.Step();

        Assert.Equal((Vector2.One, Vector2.Zero), (art.LocalScale, art.LocalPosition));
    }
}
