namespace PopVoyage.Game.Map;

/// <summary>
/// What the map needs from the level-select screen drawn over it, and what it tells that
/// screen. The scene builder makes one and hands it to the map's components; the screen
/// subscribes to <see cref="LevelPopupRequested"/> and sets <see cref="IsPopupShown"/>.
/// Without a screen the map still scrolls and its buttons still answer.
/// </summary>
public sealed class LevelSelectScreenHooks
{
    /// <summary>
    /// The map asks for the level popup of the level given (1-based), faded in: after a button
    /// press, after the avatar's walk, and on return from a lost level.
    /// </summary>
    public event Action<int>? LevelPopupRequested;

    /// <summary>True while the screen shows a popup; the map's scrolling stops meanwhile.</summary>
    public Func<bool> IsPopupShown { get; set; } = static () => false;

    /// <summary>A map button is playing its press animation; set and cleared by the buttons, read by the screen.</summary>
    public bool onAnimSelectButton;

    /// <summary>Whether a popup is shown or the avatar is walking; the map's input waits meanwhile.</summary>
    public bool IsHaveAnyPopupOrAnimShow(LevelSelectButtonSpawner? spawner) =>
        IsPopupShown() || (spawner?.avatarMoving ?? false);

    internal void RequestLevelPopup(int level) => LevelPopupRequested?.Invoke(level);
}
