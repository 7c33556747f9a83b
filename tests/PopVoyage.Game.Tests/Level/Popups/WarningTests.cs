/*
 * Checks when the few-moves warning appears, that it appears once, and when the finger points at a
 * full booster bar. The tests set the game state, call ShowWarningPopup and step time, using the
 * Eff_UI5MoveLeft sound as the sign that the warning has really begun.
 */
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Level.Popups;

public sealed class WarningTests
{
    [Fact]
    public void The_warning_waits_for_the_shot_to_settle_and_shows_once_a_level()
    {
        using var s = new PopupScene();
        s.GameState.state = GameState.State.Ingame;
        // Wait holds the warning back: the request is kept and carried out once the state turns
        // Free.
        s.GameState.stateIngame = GameState.StateIngame.Wait;
        s.Popups.ShowWarningPopup();
        s.Host.StepSeconds(1f);
        Assert.Empty(s.TimesOf("Eff_UI5MoveLeft"));
        // out of sight until it slides, also where its resting place lies on screen (beside a landscape play area)
        Assert.False(s.Popups.warningPopup.Node.ActiveSelf);

        float settled = s.Now;
        s.GameState.stateIngame = GameState.StateIngame.Free;
        s.Host.StepSeconds(1f);
        // A second request after the warning has begun. The Single below fails if it brings the
        // warning back.
        s.Popups.ShowWarningPopup();
        s.Host.StepSeconds(5f);
        // The delay of 0.5 s counts from the shot settling, not from the request a second earlier.
        Assert.InRange(s.TimesOf("Eff_UI5MoveLeft").Single() - settled, 0.5f - 0.04f, 0.5f + 0.04f);
        Assert.Equal(new(0f, -225f), s.Popups.warningPopup.AnchoredPosition);
        Assert.False(s.Popups.warningPopup.Node.ActiveSelf);
    }

    [Fact]
    public void The_warning_never_shows_after_the_level_is_won()
    {
        using var s = new PopupScene();
        s.GameState.state = GameState.State.GameWin;
        s.Popups.ShowWarningPopup();
        s.Host.StepSeconds(2f);
        Assert.Empty(s.TimesOf("Eff_UI5MoveLeft"));
        // A request dropped because of the win does not mark the warning as shown.
        Assert.False(s.Popups.alreadyShowWarning);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_full_booster_bar_is_pointed_at_two_seconds_into_the_warning(bool boosterReady, bool pointed)
    {
        using var s = new PopupScene();
        s.GameState.state = GameState.State.Ingame;
        s.Shooter.BoosterReady = boosterReady;
        s.Popups.ShowWarningPopup();
        // The warning begins at 0.5 s and the finger follows 2 s later, so 2.6 s is just after it
        // should appear.
        s.Host.StepSeconds(2.6f);
        Assert.Equal(pointed, s.Popups.recommendFinger.Node.ActiveSelf);
        s.Host.StepSeconds(3f);
        Assert.False(s.Popups.recommendFinger.Node.ActiveSelf);
    }
}
