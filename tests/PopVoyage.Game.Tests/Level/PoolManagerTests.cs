/*
 * Checks how PoolManager shows timed effects and takes them back for reuse. The constructor gives
 * it counting templates, so a test can tell a reused node from a new one by the Made counts and by
 * names such as "blue#1". Tests call a show method, step the host a known number of frames, then
 * look at the idle lists, which hold only the nodes not on show. The middle buddy effect and the
 * floating scores follow rules of their own: the first is destroyed, the second are supplied from
 * outside.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Tests.Level;

public sealed class PoolManagerTests : IDisposable
{
    private static readonly Vector2 Spot = new(2, 5);

    /// <summary>
    /// The position in this array is the index GetEffectWall takes, and WallList must keep the same
    /// order.
    /// </summary>
    private static readonly string[] WallNames = ["blue", "cyan", "green", "pink", "purple", "red", "yellow", "special"];

    /// <summary>
    /// Kept out of the templates dictionary, so sums over that dictionary do not count it.
    /// </summary>
    private readonly CountingTemplate middle = new("middle");
    private readonly Dictionary<string, CountingTemplate> templates = new();
    private readonly TestScene<PoolManager> scene;

    public PoolManagerTests()
    {
        // Stores the template under its name for later counting and hands the pool only its Make
        // method.
        Func<Node> T(string name) => (templates[name] = new CountingTemplate(name)).Make;
        scene = new TestScene<PoolManager>(new PoolManager
        {
            effectCollectTarget = T("target"), effectCollect = T("collect"), effectMiddle = middle.Make,
            effectBlueWall = T("blue"), effectCyanWall = T("cyan"), effectGreenWall = T("green"), effectPinkWall = T("pink"),
            effectPurpleWall = T("purple"), effectRedWall = T("red"), effectYellowWall = T("yellow"), effectSpecialWall = T("special"),
        });
    }

    public void Dispose() => scene.Dispose();

    private PoolManager Pools => scene.Component;

    private NodePool<Node> WallList(int index) => new[]
    {
        Pools.listEffectBlueWall, Pools.listEffectCyanWall, Pools.listEffectGreenWall, Pools.listEffectPinkWall,
        Pools.listEffectPurpleWall, Pools.listEffectRedWall, Pools.listEffectYellowWall, Pools.listEffectSpecialWall,
    }[index];

    /// <summary>
    /// Finds the first copy made from a template, which carries the number 1 after its name.
    /// </summary>
    private Node Shown(string name) => scene.Host.Find(name + "#1")!;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_wall_flash_shows_at_its_place_and_returns_to_its_colour_list_after_its_time(int index)
    {
        Assert.Same(Pools, scene.Host.Get<PoolManager>());
        Pools.GetEffectWall(index, Spot);
        var flash = Shown(WallNames[index]);
        Assert.Equal((true, Spot), (flash.ActiveInHierarchy, flash.Position));

        scene.Host.Step(17); // 0.3 s is 18 frames at 60 a second
        Assert.True(flash.ActiveSelf);
        // A flash on show is not in its list, so a second call now could not take it.
        Assert.Empty(WallList(index));

        scene.Host.Step();
        Assert.False(flash.ActiveSelf);
        Assert.Same(Pools.Node, flash.Parent);
        Assert.Same(flash, Assert.Single(WallList(index)));
        // Summed over the templates, so a flash made from another colour's template would fail
        // here as well.
        Assert.Equal(1, templates.Values.Sum(t => t.Made));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_wall_flash_with_an_unknown_index_does_nothing(int index)
    {
        Pools.GetEffectWall(index, Spot);
        scene.Host.Step(30);

        Assert.Equal(0, templates.Values.Sum(t => t.Made));
        // An unknown index is ignored without a log line, unlike a missing template.
        Assert.Empty(scene.Host.Log.Lines);
    }

    public static TheoryData<string> CollectEffects => new() { "target", "collect" };

    [Theory]
    [MemberData(nameof(CollectEffects))]
    public void Collect_bursts_come_back_at_scale_one_after_their_time_and_are_reused_oldest_first(string effect)
    {
        // Both effects keep the same rules, so the name only picks the method and the idle list to
        // test.
        Action<Vector2> show = effect == "target" ? Pools.GetEffectTarget : Pools.CreateEffectCollect;
        var idle = effect == "target" ? Pools.listEffectsCollectTarget : Pools.listEffectsCollect;
        show(Spot);
        // One frame between the two bursts makes them end a frame apart: the first at frame 45,
        // the second at frame 46.
        scene.Host.Step();
        show(Spot);
        var (first, second) = (scene.Host.Find(effect + "#1")!, scene.Host.Find(effect + "#2")!);
        // Scaled up so that the check for scale one proves a reset on return.
        first.LocalScale = new Vector2(3, 3);

        scene.Host.Step(43); // the first burst's 0.75 s end 45 frames after it showed
        Assert.Empty(idle);
        scene.Host.Step();
        Assert.Equal((false, Vector2.One), (first.ActiveSelf, first.LocalScale));
        Assert.Same(first, Assert.Single(idle));
        scene.Host.Step();
        Assert.Equal(new[] { first, second }, idle);

        // The third burst must take the first node, idle longest, so Made stays at 2.
        show(new Vector2(7, 1));
        Assert.Equal((true, new Vector2(7, 1)), (first.ActiveSelf, first.Position));
        Assert.Same(second, Assert.Single(idle));
        Assert.Equal(2, templates[effect].Made);
    }

    [Fact]
    public void The_middle_buddy_effect_goes_after_one_second_and_the_visual_a_quarter_later()
    {
        var visual = new Node("buddy") { Position = Spot };
        scene.Host.Host.Scenes.Active!.Add(visual);

        Pools.ShowEffectBuddyMiddle(visual);
        var effect = Shown("middle");
        Assert.Equal(Spot, effect.Position);

        // This effect is destroyed, not pooled. The visual passed in outlives it and goes at 1.25
        // s in all.
        scene.Host.StepSeconds(1f);
        Assert.True(effect.IsDestroyed);
        Assert.False(visual.IsDestroyed);
        scene.Host.StepSeconds(0.25f);
        Assert.True(visual.IsDestroyed);
        Assert.Equal(1, middle.Made);
    }

    [Fact]
    public void Floating_scores_are_kept_under_the_pool_and_handed_out_oldest_first_and_detached()
    {
        var root = scene.Host.Host.Scenes.Active!.CreateNode("hud");
        var (a, b) = (new Node("a", root), new Node("b", root));
        Pools.AddEffectScore(a);
        Pools.AddEffectScore(b);
        Assert.Same(Pools.Node, a.Parent);

        // A score comes out without a parent, so the caller has to attach it. Once the list is
        // empty the pool gives null and makes nothing.
        Assert.Same(a, Pools.GetEffectScore());
        Assert.Null(a.Parent);
        Assert.Same(b, Pools.GetEffectScore());
        Assert.Null(Pools.GetEffectScore());
    }

    [Fact]
    public void A_missing_template_is_logged_and_shows_nothing()
    {
        // Cleared after the scene has started, so the log line comes from the attempt to show the
        // effect.
        Pools.effectCollect = null;
        Pools.CreateEffectCollect(Spot);

        Assert.Equal("PoolManager: no template effectCollect", Assert.Single(scene.Host.Log.Lines));
        Assert.Empty(Pools.listEffectsCollect);
    }
}
