/*
 * Checks that a scene change ends the work bound to the old scene's nodes. The test loads one
 * scene, starts an endless tween and a delayed call there, then loads a second scene and steps on
 * to see that neither calls back.
 */
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

public class SceneChangeTests
{
    private sealed class Owner : Component { }

    [Fact]
    public void Loading_another_scene_ends_the_tweens_and_delayed_calls_of_the_old_one()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Old", scene => scene.CreateNode("node").AddComponent<Owner>());
        host.Scenes.Register("New", scene => scene.CreateNode("other"));
        host.LoadScene("Old");
        var node = host.Find("node")!;
        var calls = new List<string>();
        var tween = node.DoMoveX(1f, 1f).SetLoops(-1).OnUpdate(() => calls.Add("tween"));
        node.GetComponent<Owner>()!.Delay(0.5f, () => calls.Add("delayed call"));
        host.Step();
        // Drops what the first frame recorded, so that the final check sees only calls made after
        // the scene change.
        calls.Clear();

        host.LoadScene("New");
        host.Step(60);
        Assert.True(node.IsDestroyed);
        Assert.False(tween.IsActive);
        Assert.Empty(calls);
    }
}
