/*
 * Drives a real level through scripted key, stick and pad events, then reads the gun, the ball in
 * hand, the queued ball and the game state. Each call to Play replaces the input script and its
 * times count from that moment, so a test must step the host far enough before it hands over the
 * next one.
 */
using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>A level played with the keyboard and a gamepad alone.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly LevelInPlay level = new(2);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Press and release carry the same time, so the key is never held and each tap counts as a
    /// single step.
    /// </summary>
    private static InputEvent[] Tap(double at, Key key) => [new(at, InputEventKind.KeyDown, Key: key), new(at, InputEventKind.KeyUp, Key: key)];

    [Fact]
    public void Left_turns_the_aim_with_the_dotted_line_space_fires_along_it_and_tab_swaps_the_ball_in_hand()
    {
        var host = level.Host;
        // Three taps turn the aim by three degrees in all; left is negative.
        level.Play([.. Tap(0, Key.Left), .. Tap(0.1, Key.Left), .. Tap(0.2, Key.Left)]);
        host.StepSeconds(0.3f);

        Assert.Equal(-3f, level.Gun.keyAimAngle, 0.01f);
        Assert.Equal(GunController.FirstTouchState.Up, level.Gun.firstState);
        // the line runs from the ball along the aim to the cell it would take, as it does for a finger
        Assert.NotEmpty(level.Gun.listDotActive);
        // Path points are relative to the gun, so adding gunPos and subtracting the ball's
        // position gives the direction of the first leg.
        var firstLeg = level.Gun.dotPath[1] + level.Gun.gunPos - level.Shot.Node.Position;
        Assert.True(GunController.Angle(level.Gun.lineDirect, firstLeg) < 1.5f, $"aim {level.Gun.lineDirect}, line {firstLeg}");

        // Read before the shot, so the angle checked below is the one Space fired along.
        var aim = level.Gun.lineDirect;
        level.Play(Tap(0, Key.Space));
        Assert.True(host.StepUntil(() => level.Shot.state == Bullet.BulletState.Move, 120), "Space did not fire");
        Assert.Equal(1, level.Gun.shotsFired);
        Assert.True(aim.X < 0f);
        Assert.Equal(3f, GunController.Angle(Vector2.UnitY, aim), 0.01f);

        // The ball must have stopped, the board be free and the cooldown be over before the
        // colours are read, or the swap could meet a shot still in progress.
        host.StepUntil(() => level.Shot.state == Bullet.BulletState.Stop && level.GameState.stateIngame == GameState.StateIngame.Free, 600);
        host.StepSeconds(LauncherValues.ShootCooldown);
        var inHand = level.Shot.bulletData.color;
        var queued = level.Gun.bulletPreload!.bulletData.color;
        level.Play(Tap(0, Key.Tab));
        host.StepSeconds(1f);
        Assert.Equal((queued, inHand), (level.Shot.bulletData.color, level.Gun.bulletPreload!.bulletData.color));
    }

    [Fact]
    public void The_stick_turns_the_aim_and_pad_a_fires()
    {
        var host = level.Host;
        // The stick is held right for half a second, then centred, and A follows at 0.6 s.
        level.Play(new InputEvent(0, InputEventKind.Stick, new Vector2(1f, 0f)), new InputEvent(0.5, InputEventKind.Stick, Vector2.Zero),
            new InputEvent(0.6, InputEventKind.PadDown, Pad: PadButton.A), new InputEvent(0.6, InputEventKind.PadUp, Pad: PadButton.A));
        // 0.55 s falls between release and shot, so the angle is read while the ball is still in
        // hand. About 30 degrees in half a second means some 60 per second.
        host.StepSeconds(0.55f);
        Assert.InRange(level.Gun.keyAimAngle, 25f, 35f);

        Assert.True(host.StepUntil(() => level.Shot.state == Bullet.BulletState.Move, 120), "pad A did not fire");
        // The sine of 25 degrees is about 0.42, so this floor agrees with the range above for an
        // aim of length one.
        Assert.True(level.Gun.lineDirect.X > 0.4f);
    }

    [Fact]
    public void Escape_opens_the_settings_during_play_and_closes_them_again()
    {
        var host = level.Host;
        var popups = host.Get<UIPopupController>();
        level.Play(Tap(0, Key.Escape));
        host.StepSeconds(1f);
        Assert.Equal(UIPopupController.ShowPopup.Settings, popups.showPopup);
        Assert.Equal(GameState.State.Pause, level.GameState.state);

        // The same key now has to close the popup, and play must resume within the longer wait.
        level.Play(Tap(0, Key.Escape));
        host.StepSeconds(1.5f);
        Assert.Equal(GameState.State.Ingame, level.GameState.state);
    }

    [Fact]
    public void The_swap_lesson_takes_the_swap_key_as_it_takes_a_tap_on_the_basket()
    {
        using var lesson = new LevelInPlay(BulletPreload.SwapTutorialLevel);
        var host = lesson.Host;
        Assert.True(host.StepUntil(() => host.Get<TutorialManager>().tutorialMasking.ActiveSelf, 1200), "the swap lesson never opened");
        var (inHand, queued) = (lesson.Shot.bulletData.color, lesson.Gun.bulletPreload!.bulletData.color);

        // With equal colours a swap could not be seen, and the last check would pass without one.
        Assert.NotEqual(inHand, queued);
        lesson.Play(Tap(0, Key.Tab));
        host.StepSeconds(1f);

        Assert.Equal((queued, inHand), (lesson.Shot.bulletData.color, lesson.Gun.bulletPreload!.bulletData.color));
    }
}
