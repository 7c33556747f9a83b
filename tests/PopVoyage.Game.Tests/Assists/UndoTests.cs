using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>Taking back a shot through the level's own undo, on whole scenes.</summary>
public sealed class UndoTests : IDisposable
{
    private readonly AssistedLevel level = new();

    public UndoTests() => level.Settings.Undo = true;

    public void Dispose() => level.Dispose();

    private ShotUndo Undo => level.host.Find<ShotUndo>()!;

    // the lowest piece of the ball's colour: a shot at it pops a group or at least lands beside its colour
    private Vector2 SameColourTarget()
    {
        var board = level.Registry.gameController!;
        var colour = level.Registry.bullet!.bulletData.color;
        for (int r = board.row - 1; r >= 0; r--)
            for (int c = 0; c < board.col; c++)
                if (board.grid[r, c] is { } piece && piece.data.color == colour) return piece.Pos;
        return new Vector2(5.5f, 9f);
    }

    // pop the top, drop the buddies, free the buddies, the turning field, then kinds with counters and colour changers
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(20)]
    [InlineData(34)]
    [InlineData(37)]
    [InlineData(42)]
    public void Undo_puts_the_field_the_queue_the_moves_the_score_and_the_goal_back_exactly(int levelNumber)
    {
        level.Open(levelNumber);
        string before = level.Fingerprint();

        level.Shoot(SameColourTarget());
        level.Settle();
        // the shot changed the field itself, not only the counters
        Assert.NotEqual(Field(before), Field(level.Fingerprint()));
        Assert.True(Undo.button!.ActiveSelf, "the undo button shows once a shot can be taken back");

        Undo.RequestUndo();
        level.host.Step(2);

        Assert.Equal(before, level.Fingerprint());
        Assert.Contains("Undo: the last shot was taken back", level.host.Log.Lines);
        Assert.False(Undo.button.ActiveSelf);
    }

    private static string Field(string fingerprint) => fingerprint[..fingerprint.IndexOf(" hand ", StringComparison.Ordinal)];

    [Fact]
    public void Pressing_the_button_itself_takes_the_shot_back_without_aiming_the_launcher()
    {
        level.Open(2);
        string before = level.Fingerprint();
        level.Shoot(SameColourTarget());
        level.Settle();

        var centre = ButtonCentre();
        level.host.Host.InputSource = new Engine.Input.ScriptedInputSource(
        [
            new(0, Engine.Input.InputEventKind.PointerDown, centre),
            new(0.1, Engine.Input.InputEventKind.PointerUp),
        ]);
        level.host.StepSeconds(1.5f);

        Assert.Equal(before, level.Fingerprint());
        Assert.Equal(Bullet.BulletState.Stop, level.Registry.bullet!.state);
    }

    // the button's centre in screen pixels, as last drawn
    private Vector2 ButtonCentre()
    {
        var rect = Undo.button!.GetComponent<Engine.UI.RectTransform>()!;
        return rect.GetScreenRect().Center;
    }

    [Theory]
    [InlineData(BulletType.Fireball)]
    [InlineData(BulletType.Rainbow)]
    [InlineData(BulletType.Shuriken)]
    public void A_booster_shot_taken_back_puts_the_booster_back_in_hand(BulletType booster)
    {
        level.Open(2);
        var hand = level.Registry.bullet!;
        // as the helper hands it over
        hand.SetSpecialBullet(booster, addChild: true, playSound: false);
        level.host.Step();
        string before = level.Fingerprint();

        level.Shoot(SameColourTarget());
        level.Settle();
        Assert.Equal(BulletType.Normal, hand.type);
        Undo.RequestUndo();
        // a shuriken still runs along its row a while after the next ball is in hand
        Assert.True(level.host.StepUntil(() => level.host.Log.Contains("Undo: the last shot was taken back"), 600), "the undo never came");

        Assert.Equal(before, level.Fingerprint());
        Assert.NotNull(hand.child);
    }

    [Fact]
    public void Undo_is_once_per_level_and_play_goes_on_after_it()
    {
        level.Open(2);
        level.Shoot(SameColourTarget());
        level.Settle();
        Undo.RequestUndo();
        level.host.Step(2);
        int moves = level.GameDefine.NUMBER_SHOTS;

        level.Shoot(SameColourTarget());
        level.Settle();

        Assert.Equal(moves - 1, level.GameDefine.NUMBER_SHOTS);
        Assert.False(Undo.CanUndo);
        Assert.DoesNotContain(level.host.Log.Lines, l => l.Contains("Have Bug") || l.Contains("Error"));
    }

    [Fact]
    public void A_press_during_the_flight_waits_for_the_field_to_be_still()
    {
        level.Open(2);
        level.Shoot(SameColourTarget());
        level.Settle();
        string afterFirst = level.Fingerprint();
        // undo is not offered for the first shot's outcome until the second is thrown...
        level.Shoot(SameColourTarget());
        Undo.RequestUndo();
        level.Settle();

        // ...and then it takes back the second shot, not the first
        Assert.Equal(afterFirst, level.Fingerprint());
    }

    [Fact]
    public void No_undo_after_the_level_is_lost()
    {
        level.Open(2);
        level.GameDefine.NUMBER_SHOTS = 1;
        level.Shoot(new Vector2(0.8f, 6f));
        level.Settle();

        Assert.Equal(GameState.State.GameOver, level.GameState.state);
        Assert.False(Undo.CanUndo);

        // nor once play goes on with the moves the lose popup offers
        level.host.StepSeconds(1f);
        level.GameState.state = GameState.State.Ingame;
        level.GameDefine.NUMBER_SHOTS = 10;
        Undo.RequestUndo();
        level.host.StepSeconds(1f);
        Assert.False(Undo.CanUndo);
        Assert.DoesNotContain("Undo: the last shot was taken back", level.host.Log.Lines);
    }

    [Fact]
    public void With_the_assist_off_there_is_no_button_and_no_undo()
    {
        level.Settings.Undo = false;
        level.Open(2);
        level.Shoot(SameColourTarget());
        level.Settle();

        Assert.False(Undo.CanUndo);
        Assert.False(Undo.button!.ActiveSelf);
    }
}
