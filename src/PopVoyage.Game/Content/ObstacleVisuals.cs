using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The companions the obstacle kinds' visuals carry (the second bog, the time poison's
/// counter) and the pooled effects of spreading and swallowing.
/// </summary>
public static class ObstacleVisuals
{
    /// <summary>Sprites of the flying mark a time poison sends to the moves counter.</summary>
    public const string TimePoisonFlySprite = "bubble_time_poison";

    /// <summary>The effect name played while pollution spreads over a bubble.</summary>
    public const string PolluteSpreadEffect = "SmogPuff";

    /// <summary>Size of the flying mark against the hourglass on the board.</summary>
    public const float TimePoisonFlyScale = 0.6f;

    /// <summary>Time poison counter: drawn a step above the hourglass.</summary>
    public static readonly Color PoisonCounterOutline = Color.FromHex("3A0A4A");

    /// <summary>Gives the visual of <paramref name="kind"/> its companion; other kinds are left as they are.</summary>
    public static void Attach(PoolItem kind, Node visual, Renderer art)
    {
        switch (kind)
        {
            case PoolItem.BubbleBog2:
                visual.AddComponent(new BubbleBog2 { anim = art as SkeletonAnimation });
                break;
            case PoolItem.BubbleTimePoison:
                // the label sits on the visual, not on the tilting hourglass, so it stays upright
                var label = new Node("Number", visual).AddComponent(new TextRenderer
                {
                    FontSize = 0.4f, Color = Color.White, OutlineColor = PoisonCounterOutline, OutlineWidth = 0.07f,
                    SortingOrder = art.SortingOrder + 1,
                });
                visual.AddComponent(new BubbleTimePoison { numberPoisonTxt = label });
                break;
        }
    }

    /// <summary>Pool inputs of the spreading pollution, the bog's spiral and the time poison's flying mark.</summary>
    public static InputObj[] Inputs() =>
    [
        new(PoolItem.PolluteSpread, EffectTemplates.Find(PolluteSpreadEffect), 2, isDeActive: true, isHide: false),
        new(PoolItem.BogBubbleSpiral, () =>
        {
            var node = new Node(nameof(PoolItem.BogBubbleSpiral));
            var picture = new Node("Picture", node).AddComponent(new SpriteRenderer { SortingLayerName = GameDefine.SL_EFFECT });
            node.AddComponent(new BogBubbleSpiral { renderer = picture });
            return node;
        }, 2, isDeActive: true, isHide: false),
        new(PoolItem.TimePoisonFly, () =>
        {
            var node = new Node(nameof(PoolItem.TimePoisonFly));
            node.AddComponent(new SpriteRenderer { SpriteName = TimePoisonFlySprite, SortingLayerName = GameDefine.SL_EFFECT });
            node.LocalScale = new System.Numerics.Vector2(TimePoisonFlyScale);
            return node;
        }, 2, isDeActive: true, isHide: false),
    ];
}
