/*
 * Checks how EffectController lends out pop effects, floating scores and the no-match mark, and
 * when it takes each back. xUnit builds a new instance of the class for each test, so every test
 * starts with its own EffectSceneFixture: one ready copy each for normal blue and normal red, and
 * buddy red aliased to normal red. Most tests show something, step the headless host to the frame
 * before the expected end, then step once more to pin the exact frame on which it is put away.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using static PopVoyage.Game.Tests.Bubbles.EffectSceneFixture;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class EffectControllerTests : IDisposable
{
    /// <summary>
    /// Read from the session at each use, so a value set through it reaches the object the
    /// controller takes its numbers from.
    /// </summary>
    private GameDefine GameDefine => scene.host.Session().GameDefine;

    private readonly EffectSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_pair_without_an_effect_shows_normal_blue_until_its_time_is_up()
    {
        // The fixture has neither an entry nor an alias for an iron piece without colour, which
        // makes this pair take the fallback.
        scene.effects.ShowEffect((BubbleType.Iron, BubbleColor.None), new Vector2(2, 3));

        var copy = Assert.Single(scene.Shown());
        Assert.Equal("Pop_Blue", copy.Name);
        Assert.Equal(new Vector2(2, 3), copy.Position);
        // The one preloaded copy leaves the ready list while it shows; the list holds idle copies
        // only.
        Assert.Empty(scene.effects.effDatas[NormalBlue]);

        // The copy stays for the entry's duration plus PutAwayMargin, so it is still active on the
        // last frame before that sum and inactive one step later.
        scene.StepToJustBefore(BlueSeconds + EffectController.PutAwayMargin);
        Assert.True(copy.ActiveSelf);
        scene.host.Step();
        Assert.False(copy.ActiveSelf);
        Assert.Equal([copy], scene.effects.effDatas[NormalBlue]);
    }

    [Fact]
    public void An_aliased_pair_uses_the_other_pairs_copies_and_duration()
    {
        scene.effects.ShowEffect(BuddyRed, Vector2.Zero);

        var copy = Assert.Single(scene.Shown());
        Assert.Equal("Pop_Red", copy.Name);
        Assert.Empty(scene.effects.effDatas[NormalRed]);
        // The alias is resolved before the lookup, so buddy red never gets a list of its own; its
        // copy is taken from and returned to the normal red list.
        Assert.False(scene.effects.effDatas.ContainsKey(BuddyRed));

        scene.StepToJustBefore(RedSeconds + EffectController.PutAwayMargin);
        Assert.True(copy.ActiveSelf);
        scene.host.Step();
        Assert.Equal([copy], scene.effects.effDatas[NormalRed]);
        // The blue copy is still idle, which shows that the alias was used and not the fallback to
        // normal blue.
        Assert.Single(scene.effects.effDatas[NormalBlue]);
    }

    [Fact]
    public void A_busy_pool_makes_a_copy_that_stays_and_a_lent_copy_comes_back_at_the_template_scale()
    {
        var piece = scene.host.Host.Scenes.Active!.CreateNode("piece");
        // A scale other than one on the parent makes a leftover scale visible once the copy is
        // back under the controller.
        piece.LocalScale = new Vector2(2, 2);

        scene.effects.ShowEffect(NormalBlue, Vector2.Zero);
        // The first call has taken the only preloaded copy, so this one has to make a second, hung
        // under the piece instead of the controller.
        scene.effects.ShowEffect(NormalBlue, Vector2.One, piece);
        var shown = scene.Shown();
        Assert.Equal(2, shown.Count);
        var lent = shown.Single(n => n.Parent == piece);

        scene.host.StepSeconds(BlueSeconds + EffectController.PutAwayMargin);
        var ready = scene.effects.effDatas[NormalBlue];
        // The extra copy joins the ready list like the preloaded one, so the pool grows from one
        // to two and keeps that size.
        Assert.Equal(2, ready.Count);
        Assert.All(ready, copy => Assert.Same(scene.Controller, copy.Parent));

        // both copies are reused: no third one is made, and the lent one loses the piece's scale
        scene.effects.ShowEffect(NormalBlue, Vector2.Zero);
        scene.effects.ShowEffect(NormalBlue, Vector2.Zero);
        Assert.Equal(2, scene.Controller.Children.Count(n => n.Name == "Pop_Blue"));
        Assert.Equal(Vector2.One, lent.LocalScale);
    }

    [Fact]
    public void Set_data_names_each_entry_after_its_kind_and_logs_an_unknown_template()
    {
        // SetData writes the kind into the name and leaves the colour out, so the blue and the red
        // entry read the same.
        Assert.Equal(["Normal", "Normal"], scene.effects.listEffTypes.Select(e => e.name));

        var controller = scene.Controller.AddComponent(new EffectController(_ => null));
        // The finder returns null for every name, so the entry has no template; SetData logs this
        // and goes on instead of throwing.
        controller.SetData(new(), [Entry(NormalBlue, "Nowhere", 0.5f, 2)]);
        Assert.True(scene.host.Log.Contains("EffectController: no effect template Nowhere for (Normal, Blue)"));
        // Two entries for the same pair are refused with an exception, even though their template
        // names differ.
        Assert.Throws<InvalidDataException>(() =>
            new Node("twice", scene.Controller).AddComponent(new EffectController(name => () => new Node(name)))
                .SetData(new(), [Entry(NormalRed, "a", 1, 0), Entry(NormalRed, "b", 1, 0)]));
    }

    /// <summary>
    /// With a base score of 10, a success count of 3 adds 6 to make 16. A count of zero or below
    /// adds nothing, and neither does a positive count when the caller does not ask for the bonus.
    /// </summary>
    [Theory]
    [InlineData(3, true, 16)]
    [InlineData(3, false, 10)]
    [InlineData(0, true, 10)]
    [InlineData(-2, true, 10)]
    public void A_floating_score_adds_the_combo_bonus_when_asked(int numberSuccess, bool useNumberSuccess, int expected)
    {
        GameDefine.NUMBER_SUCCESS = numberSuccess;

        int shown = scene.effects.CreatEffectScore(new Vector2(1, 1), 10, useNumberSuccess);

        Assert.Equal(expected, shown);
        var visual = scene.Controller.Children.Single(n => n.Name == "EffScore");
        // The returned number and the drawn one must agree; the digits sit on the visual's first
        // child.
        Assert.Equal(expected, visual.GetChild(0).GetComponent<ScoreDigits>()!.Value);
    }

    [Fact]
    public void A_floating_score_goes_to_the_pools_after_half_a_second_and_is_reused()
    {
        scene.effects.CreatEffectScore(new Vector2(1, 1), 10, false);
        var visual = scene.Controller.Children.Single(n => n.Name == "EffScore");

        scene.StepToJustBefore(EffectController.ScoreSeconds);
        Assert.Empty(scene.pools.listEffectScore);
        scene.host.Step();
        Assert.Equal([visual], scene.pools.listEffectScore);
        Assert.False(visual.ActiveSelf);

        scene.effects.CreatEffectScore(new Vector2(4, 5), 30, false);
        // An empty list means the visual was taken back out of the pool, so position, number and
        // active state must all be set anew on it.
        Assert.Empty(scene.pools.listEffectScore);
        Assert.True(visual.ActiveSelf);
        Assert.Equal(new Vector2(4, 5), visual.Position);
        Assert.Equal(30, visual.GetChild(0).GetComponent<ScoreDigits>()!.Value);
    }

    [Fact]
    public void A_second_no_match_moves_the_one_mark_and_the_first_wait_hides_it()
    {
        var first = Piece("first");
        var second = Piece("second");

        scene.effects.ShowEffectNoMatch(first);
        var mark = scene.effects.effNoMatchInstance!;
        Assert.Same(first.ball, mark.Parent);

        // The mark hides 24 frames after the first call. The second call comes at frame 12 and
        // does not restart the wait, so the mark is still active after 11 more frames and gone
        // after the twelfth.
        scene.host.Step(12);
        // The mark's local scale must stay one under a ball of scale 3, so it is shown at the
        // ball's size.
        second.ball.LocalScale = new Vector2(3, 3);
        scene.effects.ShowEffectNoMatch(second);
        Assert.Same(mark, scene.effects.effNoMatchInstance);
        Assert.Same(second.ball, mark.Parent);
        Assert.Equal(Vector2.Zero, mark.LocalPosition);
        Assert.Equal(Vector2.One, mark.LocalScale);

        scene.host.Step(11);
        Assert.True(mark.ActiveSelf);
        scene.host.Step();
        Assert.False(mark.ActiveSelf);
    }

    /// <summary>
    /// Builds a bare piece without the pool. The ball is offset from the piece's node, so a mark
    /// centred on the ball can be told from one centred on the piece.
    /// </summary>
    private Bubble Piece(string name)
    {
        var node = new Node(name);
        node.SetParent(scene.Controller);
        var piece = node.AddComponent<Bubble>();
        piece.ball = new Node("ball", node) { LocalPosition = new Vector2(0.2f, 0) };
        return piece;
    }
}
