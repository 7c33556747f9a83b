namespace PopVoyage.Game.Core;

/// <summary>The state machine values, one set per <see cref="GameSession"/>: the game's state and the board's.</summary>
public sealed class GameState
{
    public enum State
    {
        Home = 0,
        Ingame = 1,
        GameWin = 2,
        GameOver = 3,
        Pause = 4,
        Waiting = 5,
        Exit = 6,
    }

    /// <summary>Wait runs from a shot's landing until its end-of-shot sequence is done.</summary>
    public enum StateIngame
    {
        Free = 0,
        Runing = 1,
        Wait = 2,
    }

    public State state = State.Home;

    public StateIngame stateIngame = StateIngame.Free;

    public void SetState(State value) => state = value;

    public void SetState(StateIngame value) => stateIngame = value;

    public State GetState() => state;

    public StateIngame GetStateIngame() => stateIngame;
}
