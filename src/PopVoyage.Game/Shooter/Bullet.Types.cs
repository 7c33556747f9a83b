namespace PopVoyage.Game.Shooter;

/// <summary>The shot's kinds and states; the shot itself lives in the other parts of this class.</summary>
public partial class Bullet
{
    /// <summary>What the launcher fires. The boosters are exactly 1 to 3.</summary>
    public enum BulletType
    {
        Normal = 0,
        Rainbow = 1,
        Shuriken = 2,
        Fireball = 3,
        None = 4,
    }

    public enum BulletState
    {
        Stop = 0,
        Move = 1,
        Wait = 2,
    }
}
