/*
 * Runs the queue carrier and the launcher animation on small skeletons built in code, without the
 * rest of the game. Stage builds a scene from a callback and steps it once, after which a test
 * calls the component and advances time to watch its state, clip and position. The staged clips
 * have known lengths and almost no motion, so a change of pose or state can be traced to the
 * component.
 */
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Shooter;

/// <summary>The queue carrier and the posing launcher, each on a skeleton with the clips it names.</summary>
public sealed class StagedCharactersTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 3);

    public void Dispose() => host.Dispose();

    private static SkeletonData Skeleton(params string[] clips)
    {
        // the root bone bobs in "Idle", so a carried ball must follow it
        var builder = new SkeletonBuilder("staged").Bone("root")
            .Animation("Idle", c => c.Translate("root", Curve.Linear, (0f, 0f, 0f), (1f, 0f, 1f)), 2f);
        // These clips last one second and move nothing, so any motion during them comes from the
        // component.
        foreach (var clip in clips) builder.Animation(clip, _ => { }, 1f);
        return builder.Build();
    }

    /// <summary>
    /// The callback runs while the scene is being loaded and hands its objects out through the
    /// captured variable. The extra step gives the new components a first frame before the test
    /// uses them.
    /// </summary>
    private T Stage<T>(Func<Engine.Scene.Scene, T> build)
    {
        T made = default!;
        host.Scenes.Register("Stage", scene => made = build(scene));
        host.LoadScene("Stage");
        host.Step();
        return made;
    }

    private static string? Clip(SkeletonAnimation anim) => anim.State.GetCurrent(0)?.Clip.Name;

    [Fact]
    public void The_carrier_holds_the_ball_on_its_bobbing_root_throws_then_cheers()
    {
        var (carrier, ball) = Stage(scene =>
        {
            var node = scene.CreateNode("Carrier");
            node.Position = new Vector2(2f, 1f);
            var anim = node.AddComponent(new SkeletonAnimation(Skeleton("Throw", "Cheer", "Cheer2")));
            var slot = scene.CreateNode("Preload");
            var preload = slot.AddComponent(new BulletPreload
            {
                bulletRender = slot.AddComponent(new SpriteRenderer()),
                fakeBubblePos = new Node("Marker", slot),
                bulletSubPreload = new Node("Sub", slot).AddComponent(new BulletSubPreload { render = new SpriteRenderer() }),
            });
            return (node.AddComponent(new SwapperCharController { bubbleViewPos = node, bulletPreload = preload }), preload.Node);
        });
        host.StepSeconds(0.5f);
        Assert.True(carrier.finishThrowingAnim);
        // Half a second into Idle the root has risen 0.5, so a ball carried by a node at y = 1
        // sits at 1.5.
        Assert.Equal(new Vector2(2f, 1.5f), ball.Position, new Near());

        carrier.ThrowBallToGun();
        Assert.Equal("Throw", Clip(carrier.skeletonAnimation!));
        var held = ball.Position;
        host.StepSeconds(0.3f);
        // The ball must stay where it was when the throw began instead of following the root. By
        // 0.6 seconds the carrier is idle again, although the Throw clip is one second long.
        Assert.Equal(held, ball.Position);
        host.StepSeconds(0.3f);
        Assert.Equal(SwapperCharController.CharacterState.Idle, carrier.state);
        Assert.Equal("Idle", Clip(carrier.skeletonAnimation!));

        carrier.StartWinAnimation();
        Assert.Equal(SwapperCharController.CharacterState.Win, carrier.state);
        Assert.Contains(Clip(carrier.skeletonAnimation!), new[] { "Cheer", "Cheer2" });
    }

    [Fact]
    public void The_launcher_turns_with_the_aim_in_the_shots_light_eases_back_and_plays_its_shot()
    {
        // The red channel differs in each entry, so a light taken from the wrong index fails the
        // comparison.
        var colours = Enumerable.Range(0, 8).Select(i => new Color(i / 8f, 0.5f, 1f, 1f)).ToArray();
        var gun = Stage(scene =>
        {
            var node = scene.CreateNode("Gun");
            node.AddComponent(new SkeletonAnimation(Skeleton("Shot")));
            var light = new Node("Light", node).AddComponent(new SpriteRenderer());
            return node.AddComponent(new GunAnimController { gunLight = light, gunLightColors = colours });
        });

        gun.UpdateGunRotation(Vector2.Normalize(new Vector2(-1f, 1f)), BubbleColor.Red, booster: false);
        // Up-left is 45 degrees counter-clockwise from straight up. The turn applies at once,
        // whereas the light is checked after 0.3 seconds.
        Assert.Equal(45f, gun.Node.LocalRotation, 3);
        host.StepSeconds(0.3f);
        // Colour values start one above the array index, hence the minus one.
        Assert.Equal(colours[(int)BubbleColor.Red - 1].WithAlpha(GunAnimController.LightAlpha), gun.gunLight!.Color);

        gun.StopGunRotation();
        host.StepSeconds(0.5f);
        // Easing may leave a small remainder, so up to half a degree is accepted, but swinging
        // past zero is not.
        Assert.InRange(gun.Node.LocalRotation, 0f, 0.5f);
        Assert.Equal(0f, gun.gunLight.Color.A, 3);

        gun.StartShootBubble();
        Assert.Equal("Shot", Clip(gun.skeletonAnimation!));
        host.StepSeconds(0.8f);
        Assert.Equal(("Idle", GunAnimController.GunAnimState.Idle), (Clip(gun.skeletonAnimation!), gun.state));
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and a distance test allows no finer
        /// hash than a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
