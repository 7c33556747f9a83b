/*
 * Checks loading scenes through a host: builds spread over frames, objects kept across scenes, and
 * loads that fail. A staged build is an iterator whose yielded fractions drive the load's
 * progress, and the new scene only becomes visible once it is activated. The kept manager is
 * followed through the host's services and log. Failures are read from the load object and the
 * log, not from exceptions.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Scene;

public class SceneLoadTests
{
    /// <summary>
    /// Logs on its first waking only, so the number of these lines shows whether a duplicate was
    /// ever taken for the real one.
    /// </summary>
    private sealed class Manager : PersistentSingleton<Manager>
    {
        protected override void OnFirstAwake() => Host.Log.Write("manager woke");
    }

    private static IEnumerable<float> BuildInStages(Engine.Scene.Scene scene)
    {
        scene.CreateNode("first");
        yield return 0.5f;
        scene.CreateNode("second");
        yield return 1f;
    }

    /// <summary>
    /// Throws only after one stage has run, so a node already exists that must not remain findable
    /// after the failure.
    /// </summary>
    private static IEnumerable<float> BreakInTheSecondStage(Engine.Scene.Scene scene)
    {
        scene.CreateNode("half");
        yield return 0.5f;
        throw new InvalidOperationException("broken build");
    }

    [Fact]
    public void Async_load_reports_progress_each_frame_and_waits_for_activation()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Staged", BuildInStages);
        var load = host.Scenes.LoadSceneAsync("Staged");
        // Must be set before the first step, so the finished build is held back for the progress
        // readings.
        load.AllowSceneActivation = false;
        var seen = new List<float> { load.Progress };
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        // Building fills the first 0.9 of the progress: the stages 0.5 and 1 give 0.45 and 0.9. It
        // then stays at 0.9 until activation is allowed, and reaches 1 only when the load is done.
        Assert.Equal(new[] { 0f, 0.45f, 0.9f, 0.9f, 0.9f }, seen);
        Assert.Null(host.Find("first"));

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(host.Find("second"));
    }

    [Fact]
    public void Kept_objects_survive_and_a_later_duplicate_removes_itself()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", scene => { scene.CreateNode("manager").AddComponent<Manager>(); scene.CreateNode("a-only"); });
        host.Scenes.Register("B", scene => scene.CreateNode("b-only"));

        host.LoadScene("A");
        var first = host.Host.Services.Find<Manager>();
        host.LoadScene("B");
        Assert.Null(host.Find("a-only"));
        Assert.NotNull(host.Find("b-only"));
        Assert.Same(first, host.Host.Services.Find<Manager>());

        // Building A again creates a second manager. After the extra step, the first must still be
        // the registered one and the only kept root.
        host.LoadScene("A");
        host.Step();
        Assert.Same(first, host.Host.Services.Find<Manager>());
        Assert.Single(host.Log.Lines, line => line == "manager woke");
        Assert.Single(host.Scenes.Kept.Roots);

        // Disposing here lets the test look at the services afterwards; the using disposes the
        // host again, so a second call must be harmless.
        host.Dispose();
        Assert.Null(host.Host.Services.Find<Manager>());
    }

    [Fact]
    public void Unknown_scene_fails_with_a_log_line()
    {
        using var host = new HeadlessHost();
        var load = host.Scenes.LoadSceneAsync("Nowhere");
        // An unknown name fails at once, with no step needed.
        Assert.True(load.Failed);
        Assert.True(host.Log.Contains("Scene not registered: Nowhere"));
    }

    [Fact]
    public void A_throwing_build_fails_its_load_and_the_next_load_goes_on_when_errors_are_not_rethrown()
    {
        // Uses a plain Host with default options, under which a build error is logged and fails
        // the load instead of reaching the caller of Step.
        using var host = new Host(new HostOptions());
        host.Scenes.Register("Broken", BreakInTheSecondStage);
        host.Scenes.Register("Fine", scene => scene.CreateNode("fine"));
        var broken = host.Scenes.LoadScene("Broken");
        // Requested before any step, so this load is already waiting when the first one breaks and
        // shows that the failure doesn't block it.
        var fine = host.Scenes.LoadScene("Fine");
        for (int i = 0; i < 3; i++) host.Step(HeadlessHost.DefaultFrameTime);

        Assert.True(broken.Failed);
        Assert.True(broken.IsDone);
        Assert.True(fine.IsDone);
        Assert.Equal("Fine", host.Scenes.Active!.Name);
        Assert.Null(host.Scenes.Find("half"));
        Assert.True(((MemoryLog)host.Log).Contains("broken build"));
    }
}
