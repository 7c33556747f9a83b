using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Shooter;

/// <summary>Landing-cell markers of a booster shot.</summary>
public partial class Bullet
{
    /// <summary>Marker on the cell a booster shot will land in.</summary>
    public Node? bShadow;

    /// <summary>The fireball's extra marker, turned with the field.</summary>
    public Node? bShadowFireball;

    public void HideBulletShadow() => bShadow?.SetActive(false);

    public void HideBulletShadowFireball() => bShadowFireball?.SetActive(false);
}
