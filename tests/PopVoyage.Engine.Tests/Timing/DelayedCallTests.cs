/*
 * Checks calls that are put off by a number of seconds: when they run, what cancels them and
 * whether repeated use allocates memory. Calls are added to the host's Delays directly or through
 * a component, and run while the host is stepped at about 60 frames a second. The Echo component
 * covers the recycled forms, one that carries a value and one that does not.
 */
namespace PopVoyage.Engine.Tests.Timing;

public class DelayedCallTests
{
    [Fact]
    public void Calls_run_once_after_their_delay_unless_cancelled()
    {
        using var host = new HeadlessHost();
        var fired = new List<string>();
        host.Host.Delays.Add(0.5f, () => fired.Add("half"));
        var cancelled = host.Host.Delays.Add(0.5f, () => fired.Add("cancelled"));
        // Set after "half" was added, yet it still slows that call: 0.5 seconds at half speed take
        // 60 frames, while the unscaled call needs 30.
        host.Host.Time.TimeScale = 0.5f;
        host.Host.Delays.Add(0.5f, () => fired.Add("unscaled"), unscaled: true);

        cancelled.Cancel();
        host.Step(30);
        Assert.Equal(new[] { "unscaled" }, fired);
        host.Step(30);
        Assert.Equal(new[] { "unscaled", "half" }, fired);
        // Runs well past both delays to show that no call repeats.
        host.Step(60);
        Assert.Equal(2, fired.Count);
        Assert.False(cancelled.IsPending);
    }

    [Fact]
    public void Call_owned_by_a_destroyed_node_is_dropped()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("T", scene => scene.CreateNode("n"));
        host.LoadScene("T");
        var node = host.Find("n")!;
        bool fired = false;
        host.Host.Delays.Add(0.1f, () => fired = true, owner: node);
        node.Destroy();
        // The delay would end after about 6 frames, so 20 leave no doubt that the call was
        // dropped.
        host.Step(20);
        Assert.False(fired);
    }

    private sealed class Echo : PopVoyage.Engine.Scene.Component
    {
        public readonly List<int> heard = new();
        private PopVoyage.Engine.Timing.DelayedWith<int>? echo;
        private Action? tick;
        public int ticks;

        /// <summary>
        /// The helper and its delegate are created on first use and kept, so later calls only pass
        /// a new value.
        /// </summary>
        public void Say(int word) => (echo ??= new(this, heard.Add)).After(0.1f, word);

        public void Tick() => Delay(0.05f, tick ??= () => ticks++);
    }

    [Fact]
    public void Recycled_calls_run_in_order_with_their_values_and_allocate_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("T", scene => scene.CreateNode("n").AddComponent<Echo>());
        host.LoadScene("T");
        var echo = host.Find("n")!.GetComponent<Echo>()!;
        echo.Say(1);
        // Added while the first is still pending with the same delay, so each call must keep its
        // own value and their order.
        echo.Say(2);
        host.Step(1);
        echo.Say(3);
        host.Step(10);
        Assert.Equal(new[] { 1, 2, 3 }, echo.heard);

        // Three pending at once, as many as each measured round needs, so the loop below can reuse
        // these entries.
        for (int i = 0; i < 3; i++) echo.Tick();
        host.Step(10); // warm: the entries are spare again
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++)
        {
            for (int i = 0; i < 3; i++) echo.Tick();
            // A delay of 0.05 seconds is about 3 frames, so each round is finished and its entries
            // are free before the next.
            host.Step(5);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three calls from the warm-up and five rounds of three make 18.
        Assert.Equal(18, echo.ticks);
    }
}
