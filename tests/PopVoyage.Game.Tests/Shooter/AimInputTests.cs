/*
 * Drives the launcher with scripted pointer gestures and checks what they lead to: an aim line, a
 * throw and a shot, a swap of the queued balls, or nothing. Each test builds its own AimScene,
 * which starts with a green ball in hand, a red one queued and the start-up cooldown already run.
 * Gesture and Tap put a new script in as the input source and step the host three frames past its
 * end, so the asserts see handled input. Effects that last longer, such as the throw or the swap,
 * need further steps.
 */
using System.Numerics;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class AimInputTests
{
    /// <summary>
    /// A touch point under the launcher and a little to its right, where a tap asks for a swap.
    /// </summary>
    private static readonly Vector2 BelowReference = ShotScene.LauncherPos + new Vector2(0.3f, -1.2f);

    [Theory]
    [InlineData(10f, true)]
    [InlineData(45f, false)]
    public void The_turning_field_takes_aim_only_once_it_turns_slower_than_the_limit(float rotateSpeed, bool aims)
    {
        using var aim = new AimScene();
        aim.GameManager.eMode = ModeGame.Buddy_Middle;
        aim.Scene.Board.rotateSpeed = rotateSpeed;

        // The finger stays down, since a release would end the aim and with it the state checked
        // next.
        aim.Gesture(aim.Toward(90f), [aim.Toward(95f)], release: false);

        Assert.Equal(aims, aim.Gun.firstState == GunController.FirstTouchState.Up);
    }

    [Fact]
    public void Aiming_past_the_angle_limit_clears_the_line_and_a_release_there_does_not_fire()
    {
        using var aim = new AimScene();

        // The move to 85 degrees comes first so that there is a line to clear when the finger goes
        // on to 0, flat along the x axis.
        aim.Gesture(aim.Toward(80f), [aim.Toward(85f), aim.Toward(0f)], holdSeconds: 0.1f);

        Assert.Empty(aim.Gun.listDotActive);
        Assert.Equal(GunController.FirstTouchState.None, aim.Gun.firstState);
        Assert.NotEqual(MainCharController.CharacterState.Throw, aim.Scene.Thrower.state);
        Assert.Equal(Bullet.BulletState.Stop, aim.Shot.state);
    }

    [Fact]
    public void A_release_within_the_limit_throws_then_fires_along_the_aim_after_the_throw_time()
    {
        using var aim = new AimScene(moves: 20);

        aim.Gesture(aim.Toward(60f), [aim.Toward(50f)], holdSeconds: 0.1f);

        Assert.Equal(MainCharController.CharacterState.Throw, aim.Scene.Thrower.state);
        // The release only hides the dots; the list is emptied by the time the ball moves.
        Assert.All(aim.Gun.listDotActive, d => Assert.False(d.dot.ActiveSelf));
        // The throw runs before the ball leaves the hand, so the launch is awaited, for 60 frames
        // at most.
        aim.Host.StepUntil(() => aim.Shot.state == Bullet.BulletState.Move, 60);
        Assert.Equal(19, aim.GameDefine.NUMBER_SHOTS);
        Assert.Empty(aim.Gun.listDotActive);
        // the aim runs from the touch reference under the ball to the finger
        var aimed = ShotScene.Direction(50f) * 6f - aim.Gun.gunUIPosOffset;
        Assert.True(aim.Shot.ShotPath.Count > 2, "the shot bounces off the right wall first");
        var first = aim.Shot.ShotPath[1] - aim.Shot.ShotPath[0];
        // Only the directions are compared, in radians to two decimals, because the two vectors
        // differ in length.
        Assert.Equal(MathF.Atan2(aimed.Y, aimed.X), MathF.Atan2(first.Y, first.X), 2);
    }

    [Fact]
    public void A_sling_from_the_swap_circle_aims_away_from_the_finger()
    {
        using var aim = new AimScene();
        // The finger ends to the lower right of the launcher, so the shot has to leave to the
        // upper left.
        var pull = ShotScene.LauncherPos + new Vector2(1.5f, -2.5f);

        aim.Gesture(aim.Pixel(ShotScene.LauncherPos + new Vector2(0.2f, 0.3f)), [aim.Pixel(ShotScene.LauncherPos + new Vector2(0.4f, -0.5f)), aim.Pixel(pull)], release: false);

        Assert.Equal(GunController.FirstTouchState.Down, aim.Gun.firstState);
        var first = aim.Shot.PreviewPath[1] - aim.Shot.PreviewPath[0];
        Assert.True(first.Y > 0 && first.X < 0, $"the preview runs up and left: {first}");
    }

    [Fact]
    public void No_shot_fires_within_half_a_second_of_the_last_even_with_the_ball_back_in_hand()
    {
        using var aim = new AimScene();
        aim.Gesture(aim.Toward(80f), [aim.Toward(90f)], holdSeconds: 0.05f);
        aim.Host.StepUntil(() => aim.Shot.state == Bullet.BulletState.Move, 60);
        // The launch time is the start of the half second, not the release that came before it.
        double launched = aim.Host.Host.Time.Time;
        // the ball comes straight back
        aim.Shot.StopAllRoutines();
        // Ends the flight by hand, so that a ball still in the air cannot be what holds back the
        // next shot.
        aim.Shot.state = Bullet.BulletState.Stop;
        aim.Host.StepSeconds(0.36f);
        Assert.Equal(MainCharController.CharacterState.Idle, aim.Scene.Thrower.state);

        // This gesture runs two frames, the 0.02 s hold and three more frames, about 0.1 s. After
        // the 0.36 s above it ends near 0.46 s, still inside the half second.
        aim.Gesture(aim.Toward(80f), [aim.Toward(90f)], holdSeconds: 0.02f);
        Assert.True(aim.Host.Host.Time.Time - launched < 0.5);
        Assert.Equal(Bullet.BulletState.Stop, aim.Shot.state);
        Assert.NotEqual(MainCharController.CharacterState.Throw, aim.Scene.Thrower.state);

        // Another 0.1 s takes the clock past 0.5 s before the same gesture is tried again.
        aim.Host.StepSeconds(0.1f);
        aim.Gesture(aim.Toward(80f), [aim.Toward(90f)], holdSeconds: 0.02f);
        Assert.Equal(MainCharController.CharacterState.Throw, aim.Scene.Thrower.state);
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(2, false, true)]
    [InlineData(1, false, false)]
    [InlineData(5, true, false)]
    public void A_tap_below_the_reference_swaps_unless_one_move_is_left_or_a_booster_is_in_hand(int moves, bool booster, bool swaps)
    {
        using var aim = new AimScene(moves);
        if (booster) aim.Shot.type = BulletType.Shuriken;

        aim.Tap(aim.Pixel(BelowReference));
        // Gives a swap time to finish, so the colours and the switching flag are read at rest.
        aim.Host.StepSeconds(0.3f);

        Assert.Equal(swaps ? BubbleColor.Red : BubbleColor.Green, aim.Shot.bulletData.color);
        Assert.Equal(swaps ? BubbleColor.Green : BubbleColor.Red, aim.Preload.bulletData.color);
        Assert.Equal(Bullet.BulletState.Stop, aim.Shot.state);
        Assert.False(aim.Gun.switchingBubble);
        // a queue ball on show keeps its size (with one move left there is none)
        Assert.True(!aim.Preload.Node.ActiveSelf || aim.Preload.Node.LocalScale == aim.Preload.scale, $"queue ball at {aim.Preload.Node.LocalScale}");
    }

    [Fact]
    public void A_touch_that_begins_below_the_reference_and_moves_above_it_aims_instead_of_swapping()
    {
        using var aim = new AimScene();

        // The press is at the same point as a swap tap, so only the move upward can make the
        // difference.
        aim.Gesture(aim.Pixel(BelowReference), [aim.Toward(80f, 3f)], holdSeconds: 0.05f);
        aim.Host.StepSeconds(0.3f);

        Assert.Equal((BubbleColor.Green, BubbleColor.Red), (aim.Shot.bulletData.color, aim.Preload.bulletData.color));
        Assert.Equal(Bullet.BulletState.Move, aim.Shot.state);
    }

    [Fact]
    public void With_two_queued_a_swap_rotates_the_three_balls()
    {
        using var aim = new AimScene();
        // The scene queues one ball, so the second is set up by hand: the count, the visible node
        // and its blue colour.
        aim.Preload.preloadBubbleCount = 2;
        aim.Scene.SubPreload.Node.SetActive(true);
        aim.Scene.SubPreload.SetSprite(aim.Scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Blue)));

        aim.Tap(aim.Pixel(BelowReference));
        aim.Host.StepSeconds(0.3f);

        // The queued red moves to the hand, blue moves up into its place and the green from the
        // hand goes to the back.
        Assert.Equal(
            (BubbleColor.Red, BubbleColor.Blue, BubbleColor.Green),
            (aim.Shot.bulletData.color, aim.Preload.bulletData.color, aim.Scene.SubPreload.bulletData.color));
    }
}
