using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The single flying shot of the game scene. It traces the path of a shot from
/// <see cref="rootBullet"/> through wall bounces to its landing cell (the same tracer feeds
/// the launcher's preview), then moves along that path frame by frame and hands the cell
/// to the board. Behaviour lives in the partial files beside this one.
/// </summary>
public partial class Bullet : GameComponent
{
    /// <summary>Flight speed, world units per second.</summary>
    public float speed = ShotValues.Speed;

    /// <summary>Step length of the path tracer, world units.</summary>
    public float unit = ShotValues.Unit;

    /// <summary>Strength and restoring pull of the landing bounce given to nearby bubbles.</summary>
    public float bunlletForce = ShotValues.BunlletForce, gForce = ShotValues.GForce;

    /// <summary>Duration of the landing bounce, seconds: bunlletForce x -2 / gForce, taken at Awake.</summary>
    public float timeShake;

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

    /// <summary>Scene references: the board, the launcher, and the effect player for the burst of a shot that found no cell.</summary>
    public IShotBoard? gameCtr;
    public GunController? gunCtr;
    public EffectController? effectController;

    // Paths reused on every trace: the preview runs each frame while aiming.
    private readonly List<Vector2> previewPath = new(MaxPathPoints + 2);
    private readonly List<Vector2> shotPath = new(MaxPathPoints + 2);

    private float MapY => gameCtr?.MapY ?? 0f;

    protected override void Awake()
    {
        timeShake = bunlletForce * -2f / gForce;
        BuildDataDict();
    }

    protected override void Start()
    {
        gameCtr ??= Host.Services.Get<ILevelLauncher>().Board;
        effectController ??= Host.Services.Get<ILevelLauncher>().Effects;
        Node.LocalPosition = ShotValues.HiddenPos;
        state = BulletState.Stop;
    }

    /// <summary>Load a plain ball: the record, no booster visual, type Normal, its picture shown.</summary>
    public void SetSpriteData(BubbleData data)
    {
        RemoveChild();
        bulletData = data;
        type = BulletType.Normal;
        render.SpriteName = data.sprite;
    }

    /// <summary>Colour index of trails and wall flashes: 0 to 6 by colour, 7 for any booster, -1 for none.</summary>
    public int ColorIndex => IsBooster
        ? 7
        : bulletData.color switch
        {
            BubbleColor.Blue => 0,
            BubbleColor.Cyan => 1,
            BubbleColor.Green => 2,
            BubbleColor.Pink => 3,
            BubbleColor.Purple => 4,
            BubbleColor.Red => 5,
            BubbleColor.Yellow => 6,
            _ => -1,
        };

    /// <summary>True while a booster (rainbow, shuriken or fireball) is loaded.</summary>
    public bool IsBooster => type is BulletType.Rainbow or BulletType.Shuriken or BulletType.Fireball;
}
