
namespace PopVoyage.Game.Shooter;

/// <summary>The shot's states (its kinds are <see cref="BulletType"/>); the shot itself lives in the other parts of this class.</summary>
public partial class Bullet
{
    public enum BulletState
    {
        Stop = 0,
        Move = 1,
        Wait = 2,
    }
}
