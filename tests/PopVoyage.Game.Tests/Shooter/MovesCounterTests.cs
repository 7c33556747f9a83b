/*
 * Checks the counter of moves left: its number, its warning colour and blink, and the flying
 * number of a moves bubble. AddCounter must run before the count is changed, as it hands the gun
 * the text to write to. The tests then change the count through the gun and step the host to watch
 * the text follow.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class MovesCounterTests
{
    private static TextRenderer AddCounter(AimScene aim)
    {
        var counter = new Node("Moves", aim.Gun.Node).AddComponent(new TextRenderer());
        aim.Gun.txtNumberShoot = counter;
        return counter;
    }

    [Fact]
    public void Going_from_four_to_three_blinks_once_then_keeps_the_warning_colour()
    {
        using var aim = new AimScene(moves: 4);
        var counter = AddCounter(aim);
        var (warn, normal) = (aim.Gun.colorTextWarning, aim.Gun.colorTextNormal);

        aim.Gun.UpdateMove(-1);

        Assert.Equal("3", counter.Text);
        var seen = new List<Color>();
        for (int step = 0; step < 6; step++)
        {
            // Read before stepping, so the first sample is the colour right after the change and
            // the six are 0.15 s apart, 0.9 s in all.
            seen.Add(counter.Color);
            aim.Host.StepSeconds(0.15f);
        }
        Assert.Equal([warn, normal, warn, normal, warn, normal], seen);
        aim.Host.Step();
        Assert.Equal(warn, counter.Color);
        Assert.False(aim.Gun.effNumberRunning);

        // A further second shows that the blink does not start again while the count stays at 3.
        aim.Host.StepSeconds(1f);
        Assert.Equal(warn, counter.Color);
        Assert.False(aim.Gun.effNumberRunning);
    }

    /// <summary>
    /// The blink lasts about 0.9 s, so 0.2 s falls in the middle of it and 1.5 s after its end.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    public void Rising_from_three_to_thirteen_stops_the_blink_and_restores_the_normal_colour(float afterSeconds)
    {
        using var aim = new AimScene(moves: 4);
        var counter = AddCounter(aim);
        aim.Gun.UpdateMove(-1);
        aim.Host.StepSeconds(afterSeconds);

        aim.Gun.UpdateOutOfMoveBonus(GameDefine.OUTOFMOVE_REWARD);

        Assert.Equal("13", counter.Text);
        Assert.False(aim.Gun.effNumberRunning);
        // Long enough for a blink that was not stopped to change the colour again.
        aim.Host.StepSeconds(1f);
        Assert.Equal(aim.Gun.colorTextNormal, counter.Color);
    }

    [Theory]
    [InlineData(2, -5, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(7, -1, 6)]
    public void The_count_never_goes_below_zero(int before, int change, int after)
    {
        // In the first case 2 - 5 would be -3, which has to end as 0 both in the count and in the
        // text.
        using var aim = new AimScene(moves: before);
        var counter = AddCounter(aim);

        aim.Gun.UpdateMove(change);

        Assert.Equal(after, aim.GameDefine.NUMBER_SHOTS);
        Assert.Equal(after.ToString(), counter.Text);
    }

    [Theory]
    [InlineData(2, "+2", 12)]
    [InlineData(-1, "-1", 9)]
    public void A_moves_bubble_sends_its_number_to_the_counter_which_shows_it_on_arrival(int value, string shown, int total)
    {
        using var aim = new AimScene(moves: 10);
        var counter = AddCounter(aim);
        // Adds nothing, but writes the 10 that the text must go on showing while the number flies.
        aim.Gun.UpdateMove(0);
        var bubble = aim.Scene.Put(BubbleType.Normal, 3, 4);
        bubble.Node.Position = aim.Scene.Board.GetWorldPos(3, 4);

        var kind = value > 0 ? PoolItem.NumberPositive : PoolItem.NumberNegative;
        var idle = aim.Host.Get<PoolObj>().listDict[kind];
        // Taken before the call, since the copy leaves the idle list once it is in use.
        var number = idle[^1]; // the pool hands out its last idle copy

        aim.Gun.UpdateMoveWithEffect(bubble, value);

        // The count changes at once, while the text waits for the number to arrive: 12 against
        // "10" in the first case.
        Assert.Equal(total, aim.GameDefine.NUMBER_SHOTS);
        Assert.Equal("10", counter.Text);
        Assert.True(number.ActiveSelf);
        Assert.DoesNotContain(number, idle);
        Assert.Equal(shown, number.GetComponent<TextRenderer>()!.Text);
        Assert.Equal("Effect", number.GetComponent<TextRenderer>()!.SortingLayerName);

        aim.Host.StepSeconds(1.1f);

        Assert.Equal(total.ToString(), counter.Text);
        // The copy is back in the pool and hidden, ready to be handed out again.
        Assert.Contains(number, idle);
        Assert.False(number.ActiveSelf);
    }
}
