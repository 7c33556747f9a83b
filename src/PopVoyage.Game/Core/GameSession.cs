using PopVoyage.Engine;

namespace PopVoyage.Game.Core;

/// <summary>
/// The play values of one host's run: the level's numbers (<see cref="GameDefine"/>), its goal
/// and flags (<see cref="GameManager"/>) and the state machine (<see cref="GameState"/>).
/// Level start resets what belongs to one level; what outlives a level (wins counted for
/// adverts, "next level" chosen on the win popup, the state on the map) carries on to the next
/// scene, which is why the session lives on the host and not in the level scene.
/// </summary>
public sealed class GameSession
{
    public GameSession() => GameManager = new GameManager(GameDefine);

    public GameDefine GameDefine { get; } = new();

    public GameManager GameManager { get; }

    public GameState GameState { get; } = new();

    /// <summary>The session of <paramref name="host"/>; plain values, so the first reader makes it.</summary>
    public static GameSession Of(Host host) => host.Services.GetOrAdd(static () => new GameSession());
}
