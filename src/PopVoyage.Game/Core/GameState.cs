namespace PopVoyage.Game.Core;

/// <summary>The global state machine values: the game's state and the board's.</summary>
public static class GameState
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

    public static State state = State.Home;

    public static StateIngame stateIngame = StateIngame.Free;

    public static void SetState(State value) => state = value;

    public static void SetState(StateIngame value) => stateIngame = value;

    public static State GetState() => state;

    public static StateIngame GetStateIngame() => stateIngame;
}
