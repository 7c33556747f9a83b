/*
 * Drives the thrower character and its box through their animation states on skeletons built in
 * code. The constructor registers a scene with a camera, the thrower and the box, loads it and
 * steps once, so a test starts with running components. Tests then call a state method, advance
 * the host's clock and compare state, clip and timing. Aiming also reads the pointer, which
 * PointAt supplies through scripted input and the camera.
 */
using System.Numerics;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Tests.Meta;
using PopVoyage.Engine;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Shooter;
using static PopVoyage.Game.Shooter.MainCharController;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class ThrowerTests : IDisposable
{
    private static readonly Vector2 CharacterPos = new(5.5f, 0f);
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Assigned inside the scene callback, so it is null until LoadScene has run in the
    /// constructor.
    /// </summary>
    private MainCharController thrower = null!;
    private BoxAnimController box = null!;

    public ThrowerTests()
    {
        // The bones and clips the thrower and box look for; the "Rotate" clip turns the body from -15 to 15 degrees.
        var builder = new SkeletonBuilder("thrower")
            .Bone("root").Bone("body3", "root").Bone("head", "body3", y: 1f).Bone("ball", "root", x: 0.6f, y: 0.8f)
            .Animation(rotateAnimStr, clip => clip.Rotate("body3", Curve.Linear, (0f, -15f), (1f, 15f)));
        // These clips are empty and one second long; the timing tests rely on that length to tell
        // a timer from the end of a clip.
        foreach (var name in new[] { idleStartAnimStr, idleMidAnimStr, idleAnimStr, throwAnimStr, loseAnimStr, winAnimStr_1, winAnimStr_2, winAnimStr_3, winAnimStr_4, winAnimStr_3_2 })
            builder.Animation(name, _ => { }, 1f);
        var boxData = new SkeletonBuilder("box").Bone("root")
            .Animation(BoxAnimController.idleAnimStr, _ => { }, 1f)
            .Animation(BoxAnimController.shootAnimStr, _ => { }, 1f)
            .Build();
        var data = builder.Build();
        host.Scenes.Register("Thrower", scene =>
        {
            SoundManager.Create(scene, SilentSounds.Table());
            var camera = scene.CreateNode("Camera");
            camera.Position = new Vector2(5.5f, 5.6f);
            camera.AddComponent(new Camera { OrthographicSize = 9.84f });
            var node = scene.CreateNode("Thrower");
            node.Position = CharacterPos;
            node.AddComponent(new SkeletonAnimation(data));
            thrower = node.AddComponent(new MainCharController());
            var boxNode = scene.CreateNode("Box");
            boxNode.AddComponent(new SkeletonAnimation(boxData));
            box = boxNode.AddComponent(new BoxAnimController());
        });
        host.LoadScene("Thrower");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again on each use, because starting another clip replaces the entry. Don't cache
    /// it across a state change.
    /// </summary>
    private TrackEntry Track => thrower.skeletonAnimation!.State.GetCurrent(0)!;

    /// <summary>
    /// Input events carry screen pixels, so the world point goes through the camera first. This
    /// needs the loaded scene and replaces any earlier input source.
    /// </summary>
    private void PointAt(Vector2 world)
    {
        var pixel = host.Host.Rendering.MainCamera!.WorldToScreen(world);
        host.Host.InputSource = new ScriptedInputSource([new InputEvent(0, InputEventKind.PointerDown, pixel)]);
    }

    [Fact]
    public void It_opens_in_its_first_idle_and_plays_the_middle_idle_only_then()
    {
        Assert.Equal((CharacterState.IdleStart, idleStartAnimStr, true), (thrower.state, Track.Clip.Name, Track.Loop));

        thrower.StartIdleMidAnimation();
        Assert.Equal((idleMidAnimStr, false), (Track.Clip.Name, Track.Loop));

        thrower.StartIdleAnimation();
        // The state is now Idle, not IdleStart, so this call must change nothing.
        thrower.StartIdleMidAnimation();
        Assert.Equal((CharacterState.Idle, idleAnimStr, true), (thrower.state, Track.Clip.Name, Track.Loop));
    }

    [Theory]
    [InlineData(20f, 0.75f)]
    [InlineData(-20f, 0.25f)]
    [InlineData(0f, 0.5f)]
    public void Aiming_holds_the_turn_clip_between_a_quarter_and_three_quarters_as_the_finger_moves(float dx, float heldAt)
    {
        // An offset of 20 lies far to the side and reaches the limit of the turn: 0.75 on the
        // right, 0.25 on the left. Zero is straight above the character and gives the middle, 0.5.
        PointAt(CharacterPos + new Vector2(dx, 3f));
        thrower.StartAiming();

        host.StepSeconds(1f);

        Assert.Equal(CharacterState.Rotate, thrower.state);
        Assert.False(Track.Loop);
        Assert.Equal(heldAt * Track.Clip.Duration, Track.TrackTime, 2);
    }

    [Fact]
    public void Stopping_the_aim_eases_the_body_back_to_rest_over_its_angle_over_fifteen_seconds()
    {
        PointAt(CharacterPos + new Vector2(20f, 3f));
        thrower.StartAiming();
        host.StepSeconds(1f);
        float turned = thrower.body!.Rotation;
        // Held at 0.75 of a clip running from -15 to 15 degrees, the body stands at -15 + 0.75 *
        // 30 = 7.5.
        Assert.Equal(7.5f, turned, 0);

        thrower.StopAiming();
        host.StepSeconds(0.25f);
        Assert.InRange(thrower.body.Rotation, 0.01f, turned - 0.5f);
        // Easing 7.5 degrees back takes 7.5 / 15 = 0.5 seconds. The first check at 0.25 falls
        // midway, and this step brings the total to 0.75, past the end.
        host.StepSeconds(turned / 15f);

        Assert.Equal((CharacterState.Idle, idleAnimStr), (thrower.state, Track.Clip.Name));
        Assert.Equal(0f, thrower.body.Rotation, 2);
    }

    [Fact]
    public void A_throw_plays_fast_then_returns_to_idle_after_seven_tenths_of_a_second()
    {
        thrower.StartAiming();
        thrower.ThrowBall();

        Assert.Equal((CharacterState.Throw, throwAnimStr, 1.25f), (thrower.state, Track.Clip.Name, Track.TimeScale));
        // The two steps, 0.65 and then 0.1, bracket the 0.7-second mark. The one-second clip at
        // speed 1.25 would last 0.8, so the return to idle at 0.75 doesn't wait for it to end.
        host.StepSeconds(0.65f);
        Assert.Equal(CharacterState.Throw, thrower.state);
        host.StepSeconds(0.1f);
        Assert.Equal((CharacterState.Idle, idleAnimStr, 1f), (thrower.state, Track.Clip.Name, Track.TimeScale));
    }

    [Fact]
    public void After_a_loss_aiming_no_longer_changes_the_state()
    {
        thrower.StartLoseAnimation();
        // StopAiming normally leads back to idle; after a loss it must leave the Fail state and
        // its looping clip alone.
        thrower.StopAiming();

        Assert.Equal((CharacterState.Fail, loseAnimStr, true), (thrower.state, Track.Clip.Name, Track.Loop));
    }

    [Fact]
    public void A_win_plays_one_of_the_celebrations_and_the_first_two_chain_into_the_third()
    {
        thrower.StartWinAnimation();
        string first = Track.Clip.Name;
        // The opening clip is picked from three. The third celebration is not among them, since it
        // is only reached by chaining.
        Assert.Contains(first, new[] { winAnimStr_1, winAnimStr_2, winAnimStr_4 });

        host.StepSeconds(2.05f);
        string second = Track.Clip.Name;
        host.StepSeconds(1f);

        // The fourth celebration plays on through both checks. The first two have moved to the
        // third after 2.05 seconds and to its follow-up one second later.
        var expected = first == winAnimStr_4 ? (winAnimStr_4, winAnimStr_4) : (winAnimStr_3, winAnimStr_3_2);
        Assert.Equal(expected, (second, Track.Clip.Name));
        Assert.Equal(CharacterState.Win, thrower.state);
    }

    [Fact]
    public void The_ball_sits_on_the_ball_bone_in_the_world()
    {
        host.Step();

        // The ball bone hangs on the root, not on the turning body, so its world position is the
        // character's position plus the bone's fixed offset.
        Assert.Equal(CharacterPos + new Vector2(0.6f, 0.8f), thrower.ballPos);
    }

    [Fact]
    public void The_box_bounces_once_fast_then_idles()
    {
        var state = box.skeletonAnimation!.State;
        box.StartShootAnim();
        Assert.Equal((BoxAnimController.shootAnimStr, 1.5f), (state.GetCurrent(0)!.Clip.Name, state.TimeScale));

        // At speed 1.5 the one-second clip would need about 0.67 seconds, so the box cuts it
        // short. The speed is set on the whole animation state and has to return to 1, or idle
        // would run fast too.
        host.StepSeconds(0.27f);

        Assert.Equal((BoxAnimController.idleAnimStr, true, 1f), (state.GetCurrent(0)!.Clip.Name, state.GetCurrent(0)!.Loop, state.TimeScale));
    }
}
