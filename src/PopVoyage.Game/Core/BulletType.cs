namespace PopVoyage.Game.Core;

/// <summary>What the launcher fires. The boosters are exactly 1 to 3.</summary>
public enum BulletType
{
    Normal = 0,
    Rainbow = 1,
    Shuriken = 2,
    Fireball = 3,
    None = 4,
}
