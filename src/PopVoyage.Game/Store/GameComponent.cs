using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Store;

/// <summary>
/// A component of the game: reads and writes the play values of its host's
/// <see cref="GameSession"/> under their usual names (<c>GameDefine.NUMBER_SHOTS</c>,
/// <c>GameState.state</c>) and the player's data (<c>PlayerData.CurrentLevel</c>); the
/// constants and static members of those types are reached the same way.
/// </summary>
public abstract class GameComponent : Component
{
    private GameSession? session;
    private PlayerData? playerData;

    protected GameSession Session => session ??= GameSession.Of(OwnHost);

    protected GameDefine GameDefine => Session.GameDefine;

    protected GameManager GameManager => Session.GameManager;

    protected GameState GameState => Session.GameState;

    /// <summary>The player's progress and settings in the host's store.</summary>
    protected PlayerData PlayerData => playerData ??= PlayerData.Of(OwnHost);

    // the host of the scene the node belongs to, live or still being built (a pooled copy)
    private Engine.Host OwnHost => Node.Scene?.Host ?? Host;
}
