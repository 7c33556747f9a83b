/*
 * Checks when the engine calls a component's lifecycle methods. Recorder components write each
 * call into one shared journal; a test loads a scene, which also runs its first frame, then steps
 * the host and compares the journal with the expected sequence. The journal is cleared between
 * phases so that each comparison covers one phase only. Callbacks on the recorders switch or add
 * nodes in the middle of a frame, and a last test covers searches through the node tree.
 */
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    /// <summary>
    /// Label and journal are set before the component is attached, since attaching to a live node
    /// wakes it at once and the first call would otherwise be lost.
    /// </summary>
    private Recorder Add(Node node, string label) =>
        node.AddComponent(new Recorder { Label = label, Journal = journal });

    /// <summary>
    /// Nothing wakes until the build has finished, so a test can still set callbacks or Enabled
    /// after Add, inside the build.
    /// </summary>
    private void Load(Action<Engine.Scene.Scene> build)
    {
        host.Scenes.Register("Test", build);
        host.LoadScene("Test");
    }

    [Fact]
    public void Calls_come_in_engine_order_over_a_life()
    {
        Node node = null!;
        Load(scene => { node = scene.CreateNode("a"); Add(node, "a"); });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);

        journal.Clear();
        node.Destroy();
        // Destroy is followed by a step before the journal is read; the order checked is OnDisable
        // before OnDestroy.
        host.Step();
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, journal);
        Assert.Null(host.Find("a"));
    }

    [Fact]
    public void Component_added_during_Start_wakes_at_once_and_starts_next_frame()
    {
        Load(scene =>
        {
            var parent = Add(scene.CreateNode("p"), "p");
            // The child is created while the frame is running. It gets Awake and OnEnable inside
            // the parent's Start, but its own Start and Update wait for the next frame.
            parent.OnStart = _ => Add(new Node("c", parent.Node), "c");
        });
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "c.Awake", "c.OnEnable", "p.Update", "p.LateUpdate" }, journal);

        journal.Clear();
        host.Step();
        // Start of a waiting component comes before all Updates of that frame, even before the
        // parent's.
        Assert.Equal(new[] { "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, journal);
    }

    /// <summary>
    /// Declares no overrides of its own, so its calls can only arrive if the engine also finds
    /// overrides in a base class.
    /// </summary>
    private sealed class InheritsItsCalls : Recorder;

    /// <summary>
    /// Overrides LateUpdate alone, so it must appear in the late pass and be absent from the Update
    /// pass.
    /// </summary>
    private sealed class LateOnly(List<string> journal) : Component
    {
        protected override void LateUpdate() => journal.Add("late.LateUpdate");
    }

    [Fact]
    public void Frame_calls_reach_inherited_and_single_overrides_in_start_order()
    {
        Load(scene =>
        {
            Add(scene.CreateNode("a"), "a");
            scene.CreateNode("late").AddComponent(new LateOnly(journal));
            scene.CreateNode("b").AddComponent(new InheritsItsCalls { Label = "b", Journal = journal });
        });
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "a.Update", "b.Update", "a.LateUpdate", "late.LateUpdate", "b.LateUpdate" }, journal);
    }

    [Fact]
    public void Node_switched_off_during_Update_skips_the_rest_of_the_frame()
    {
        Recorder second = null!;
        Load(scene =>
        {
            var first = Add(scene.CreateNode("first"), "first");
            second = Add(scene.CreateNode("second"), "second");
            // The load already ran frame 1, so this fires in the first step after it. Without the
            // check it would switch the node off again in the later step, where it should stay on.
            first.OnUpdate = _ => { if (host.Host.Time.FrameCount == 2) second.Node.SetActive(false); };
        });
        journal.Clear();
        host.Step();
        // The second node is switched off before its turn, so it gets neither Update nor
        // LateUpdate in that frame; OnDisable arrives at once, between the other calls.
        Assert.Equal(new[] { "first.Update", "second.OnDisable", "first.LateUpdate" }, journal);

        journal.Clear();
        second.Node.SetActive(true);
        host.Step();
        // Switching back on brings OnEnable but no second Awake or Start.
        Assert.Equal(new[] { "second.OnEnable", "first.Update", "second.Update", "first.LateUpdate", "second.LateUpdate" }, journal);
    }

    [Fact]
    public void Inactive_node_waits_for_Awake_until_it_is_switched_on()
    {
        Node child = null!;
        Load(scene =>
        {
            var root = scene.CreateNode("root");
            child = new Node("child", root);
            child.SetActive(false);
            Add(child, "c");
        });
        Assert.Empty(journal);

        child.SetActive(true);
        // Waking happens inside SetActive, before any step; Start still waits for the next frame.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        host.Step();
        Assert.Equal("c.Start", journal[2]);
    }

    [Fact]
    public void Node_switched_off_by_an_Awake_below_it_wakes_nothing_more_until_switched_on()
    {
        Node root = null!;
        Load(scene =>
        {
            root = scene.CreateNode("root");
            // The first child switches off the root during its own Awake. It therefore gets no
            // OnEnable yet, and its sibling isn't even woken.
            Add(new Node("a", root), "a").OnAwake = a => a.Node.Parent!.SetActive(false);
            Add(new Node("b", root), "b");
        });
        Assert.Equal(new[] { "a.Awake" }, journal);

        root.SetActive(true);
        // The first child isn't woken twice: it goes on with the OnEnable it missed, and then the
        // sibling gets both calls.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);
    }

    [Fact]
    public void Disabled_component_defers_Start_and_receives_no_Update()
    {
        Recorder r = null!;
        Load(scene => { r = Add(scene.CreateNode("n"), "n"); r.Enabled = false; });
        // Disabling a component holds back OnEnable and Start but not Awake, which depends on the
        // node being active.
        Assert.Equal(new[] { "n.Awake" }, journal);

        r.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start", "n.Update", "n.LateUpdate" }, journal);
    }

    [Fact]
    public void Finds_reach_children_and_parents_and_skip_destroyed()
    {
        Node root = null!, leaf = null!;
        Load(scene =>
        {
            root = scene.CreateNode("root");
            Add(root, "root");
            var mid = new Node("mid", root);
            leaf = new Node("leaf", mid);
            Add(leaf, "leaf");
        });
        // The search upwards begins at the node itself, so the leaf finds its own recorder; the
        // middle node has none and reaches the root's.
        Assert.Equal("leaf", leaf.GetComponentInParent<Recorder>()!.Label);
        Assert.Equal("root", leaf.Parent!.GetComponentInParent<Recorder>()!.Label);
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>().Count);
        Assert.Same(leaf, root.Find("leaf"));

        // No step follows: a destroyed node must vanish from searches immediately.
        leaf.Destroy();
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Null(root.Find("leaf"));
    }
}
