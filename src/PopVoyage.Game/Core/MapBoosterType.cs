namespace PopVoyage.Game.Core;

/// <summary>Boosters picked on the map before a level. None is 3, not 2.</summary>
public enum MapBoosterType
{
    BonusMove = 0,
    BonusSwap = 1,
    None = 3,
}
