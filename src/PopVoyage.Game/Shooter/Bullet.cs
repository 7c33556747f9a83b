using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The single flying shot of the game scene. It traces the path of a shot from
/// <see cref="rootBullet"/> through wall bounces to its landing cell (the same tracer feeds
/// the launcher's preview), then moves along that path frame by frame and hands the cell
/// to the board. Behaviour lives in the partial files beside this one.
/// </summary>
public partial class Bullet : Component
{
    /// <summary>The kind and colour being shot.</summary>
    public BubbleData bulletData;

    /// <summary>Stop = ready in the launcher, Move = flying, Wait = landed, waiting for the next ball.</summary>
    public BulletState state = BulletState.Stop;

    /// <summary>Normal, or the booster carried.</summary>
    public BulletType type = BulletType.Normal;

    /// <summary>Draws the loaded ball's picture; cleared while a booster visual is attached.</summary>
    public SpriteRenderer render = null!;

    /// <summary>Where every path starts, world units; moves to the launcher's ball on the first jump.</summary>
    public Vector2 rootBullet = new(5.487f, -0.85f);

    /// <summary>Load a plain ball: the record, no booster visual, type Normal, its picture shown.</summary>
    public void SetSpriteData(BubbleData data)
    {
        RemoveChild();
        bulletData = data;
        type = BulletType.Normal;
        render.SpriteName = data.sprite;
    }
}
