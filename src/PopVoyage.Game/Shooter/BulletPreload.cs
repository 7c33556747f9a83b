using PopVoyage.Game.Core;
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The first queued ball beside the launcher. After every shot it jumps into the launcher
/// and becomes the new shot; it only ever holds plain bubbles of colours still on the
/// board. The colour rules and the jump live in the partial files beside this one.
/// </summary>
public partial class BulletPreload : GameComponent
{
    public SpriteRenderer bulletRender = null!;

    /// <summary>The queued ball.</summary>
    public BubbleData bulletData;

    /// <summary>Display scale in the queue slot.</summary>
    public Vector2 scale = new(ShotValues.PreloadScale);

    /// <summary>Sideways bulge of the jump over its progress 0..1, in units of 1.75 world units.</summary>
    public Func<float, float> switchCurve = ShotValues.JumpCurve;

    /// <summary>Jump time, seconds.</summary>
    public float duration = ShotValues.JumpDuration;

    /// <summary>Move while jumping to the launcher, else Stop.</summary>
    public Bullet.BulletState state = Bullet.BulletState.Stop;

    /// <summary>Always Normal: boosters never pass through the queue.</summary>
    public BulletType type = BulletType.Normal;

    /// <summary>Marker of the first queue slot.</summary>
    public Node fakeBubblePos = null!;

    /// <summary>The second queue slot, shown only after the second-slot map booster.</summary>
    public BulletSubPreload bulletSubPreload = null!;

    /// <summary>Number of queue slots: 1, or 2 once the second slot is open; never back within a scene.</summary>
    public int preloadBubbleCount = 1;

    /// <summary>A jump sequence is running.</summary>
    public bool jumping;

    /// <summary>Unit side vector of the slot position, for the jump's bulge.</summary>
    public Vector2 stepTmp;

    /// <summary>Local position of the first slot.</summary>
    public Vector2 bubblePos;

    /// <summary>Scene references; taken from the scene registry when not set.</summary>
    public BubbleManager? bubbleManager;
    public IShotBoard? gameCtr;

    protected override void Start()
    {
        // links not wired by the builder come from the level's registry
        var registry = Host.Services.Find<ILevelLauncher>();
        bubbleManager ??= registry?.Catalogue;
        gameCtr ??= registry?.Board;
        Reset();
        bubblePos = Node.LocalPosition;
        stepTmp = bubblePos.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-bubblePos.Y, bubblePos.X)) : Vector2.Zero;
        Node.LocalScale = scale;
        colorHistory.Clear();
        bulletSubPreload.Node.SetActive(false);
    }

    /// <summary>Take the ball as the queued one and show it.</summary>
    public void SetSprite(BubbleData data)
    {
        bulletData = data;
        type = BulletType.Normal;
        bulletRender.SpriteName = data.sprite;
    }

    /// <summary>Put the queued ball back on its slot marker.</summary>
    public void Reset() => Node.Position = fakeBubblePos.Position;

    /// <summary>Open the second slot with a random colour of the board (kept as it was when there is none).</summary>
    public void ActiveSecondPreloadBubble()
    {
        gameCtr?.CheckColorsAvailable();
        BuildCandidates();
        if (candidates.Count > 0) bulletSubPreload.SetSprite(PlainBubble(PickCandidate()));
        bulletSubPreload.Init();
        bulletSubPreload.Node.SetActive(true);
        preloadBubbleCount = 2;
    }
}
