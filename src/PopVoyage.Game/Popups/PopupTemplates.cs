using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Pools;
using static PopVoyage.Game.Content.EffectShapes;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The popups' world-space pieces, drawn on the "UI" layer over the canvas: the win's
/// fireworks and the pooled extra-moves effect. Each factory makes a detached node.
/// </summary>
public static class PopupTemplates
{
    public const float FireworkSeconds = 1.2f;

    /// <summary>Where the win's fireworks burst, in world units from the camera's centre, in the order they go off.</summary>
    public static readonly Vector2[] FireworkSpots = [new(-2.8f, 4.2f), new(2.9f, 3.2f), new(-1.2f, 6.4f), new(2.2f, 6.8f)];

    private static readonly Color[][] FireworkTints =
    [
        [new Color(1f, 0.85f, 0.25f), Color.White],
        [new Color(0.45f, 0.85f, 1f), Color.White],
        [new Color(1f, 0.45f, 0.65f), Color.White],
        [new Color(0.55f, 1f, 0.45f), Color.White],
    ];

    private static readonly Color MoveGlowTint = new(1f, 0.95f, 0.6f, 0.8f);
    private static readonly string[] MoveBubbleSprites = ["bubble_blue", "bubble_green", "bubble_pink", "bubble_yellow", "bubble_red"];
    private const float MoveBubbleRing = 0.9f, MoveBubbleSize = 0.55f, MoveGlowSize = 3f;
    private const int UiOrder = 40;

    /// <summary>Firework <paramref name="index"/>: a ring, a burst of stars and twinkles in its own colours.</summary>
    public static Node Firework(int index)
    {
        var tints = FireworkTints[index % FireworkTints.Length];
        EffectPiece[] pieces =
        [
            Glow(tints[0].WithAlpha(0.6f), 2.2f, 0.5f),
            Ring(tints[0], 3.2f, 0f, 0.8f),
            .. Burst("fx_star", tints, 12, 2.4f, 0.55f, index * 15f, spin: 200f, length: FireworkSeconds),
            .. Twinkles("fx_sparkle", tints, 6, 1.6f, 0.5f, start: 0.2f, length: 0.9f),
        ];
        var node = EffectPlayer.Build("Firework", pieces, FireworkSeconds);
        foreach (var render in node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            render.SortingLayer = SortingLayers.UI;
            render.SortingOrder += UiOrder;
        }
        return node;
    }

    /// <summary>The extra-moves effect: a soft glow ringed by little bubbles.</summary>
    public static Node MoveBonusEffect()
    {
        var node = new Node("MoveBonusEffect");
        var effect = node.AddComponent<MoveBonus>();
        effect.glow = new Node("Glow", node);
        var glow = effect.glow.AddComponent<SpriteRenderer>();
        glow.SpriteName = "circle";
        glow.Color = MoveGlowTint;
        glow.Size = new Vector2(MoveGlowSize);
        glow.SortingLayer = SortingLayers.UI;
        glow.SortingOrder = UiOrder;
        int count = MoveBubbleSprites.Length;
        effect.bubbles = new Node[count];
        effect.bubbleImgs = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.PI / 2f + MathF.Tau * i / count;
            var bubble = new Node("Bubble" + i, node) { LocalPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MoveBubbleRing };
            var render = bubble.AddComponent<SpriteRenderer>();
            render.SpriteName = MoveBubbleSprites[i];
            render.Size = new Vector2(MoveBubbleSize);
            render.SortingLayer = SortingLayers.UI;
            render.SortingOrder = UiOrder + 1;
            effect.bubbles[i] = bubble;
            effect.bubbleImgs[i] = render;
        }
        return node;
    }

    /// <summary>The pool entry of the extra-moves effect, for the scene's PoolObj.</summary>
    public static InputObj MoveBonusInput() =>
        new(PoolItem.MoveBonusEffect, MoveBonusEffect, firstInstance: 1, isDeActive: true, isHide: false);
}
