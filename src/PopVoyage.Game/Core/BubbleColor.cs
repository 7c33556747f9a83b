namespace PopVoyage.Game.Core;

/// <summary>
/// The seven playable colours; <see cref="None"/> marks obstacles and specials. Note the
/// numeric order differs from the order colours are listed in (see BubbleManager).
/// </summary>
public enum BubbleColor
{
    None = 0,
    Blue = 1,
    Cyan = 2,
    Green = 3,
    Red = 4,
    Purple = 5,
    Pink = 6,
    Yellow = 7,
}
