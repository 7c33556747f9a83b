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
        host.Host.Time.TimeScale = 0.5f;
        host.Host.Delays.Add(0.5f, () => fired.Add("unscaled"), unscaled: true);

        cancelled.Cancel();
        host.Step(30);
        Assert.Equal(new[] { "unscaled" }, fired);
        host.Step(30);
        Assert.Equal(new[] { "unscaled", "half" }, fired);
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
        host.Step(20);
        Assert.False(fired);
    }
}
