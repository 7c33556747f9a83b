using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Core;

/// <summary>
/// A component of the game: reads and writes the play values of its host's
/// <see cref="GameSession"/> under their usual names (<c>GameDefine.NUMBER_SHOTS</c>,
/// <c>GameState.state</c>); the constants of those types are reached the same way.
/// </summary>
public abstract class GameComponent : Component
{
    private GameSession? session;

    protected GameSession Session => session ??= GameSession.Of(Host);

    protected GameDefine GameDefine => Session.GameDefine;

    protected GameManager GameManager => Session.GameManager;

    protected GameState GameState => Session.GameState;
}
