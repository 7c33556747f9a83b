using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Pools;
using static PopVoyage.Game.Content.EffectHues;
using static PopVoyage.Game.Content.EffectShapes;

namespace PopVoyage.Game.Hud;

/// <summary>
/// The top bar's effect templates: the star that flies onto the bar, the glow it leaves
/// there, and the burst where it lands (pooled as <see cref="PoolItem.StarExplosion"/>).
/// All draw on the "UI" layer over the canvas. Each factory makes a detached node.
/// </summary>
public static class HudTemplates
{
    /// <summary>Seconds the landing burst plays.</summary>
    public const float StarBurstSeconds = 0.9f;

    private static readonly EffectPiece[] BurstPieces =
    [
        Glow(Light(Gold, 0.5f), 1.3f, 0.4f),
        Ring(Gold, 1.5f, 0f, 0.55f),
        .. Burst("fx_star", [Gold, Color.White], 8, 0.9f, 0.28f, 22.5f, spin: 180f, length: 0.75f),
        .. Twinkles("fx_sparkle", Color.White, 3, 0.5f, 0.3f),
    ];

    private static readonly EffectPiece[] CounterBurstPieces =
    [
        Ring(Color.White, 1.2f, 0f, 0.7f),
        .. Twinkles("fx_sparkle", [Gold, Color.White], 4, 0.55f, 0.25f, start: 0f, length: 0.6f),
    ];

    /// <summary>The sparkle on the goal counter as a piece arrives (the pools' collect burst).</summary>
    public static Node CounterBurst() => OnUiLayer(EffectPlayer.Build("EffectCollect", CounterBurstPieces, PoolManager.CollectSeconds));

    /// <summary>The earned star, sized to land exactly on a marker at a 4.5th of its scale.</summary>
    public static Node FlyingStar()
    {
        var node = new Node("StarEffectCollect");
        var render = node.AddComponent<SpriteRenderer>();
        render.SpriteName = "ui_star";
        render.Size = new Vector2(HudValues.FlyingStarSize, HudValues.FlyingStarSize);
        render.SortingLayer = SortingLayers.UI;
        render.SortingOrder = HudValues.StarOrder;
        return node;
    }

    /// <summary>The soft glow left breathing behind an earned star.</summary>
    public static Node StarGlow()
    {
        var node = new Node("StarEffectTop");
        var render = node.AddComponent<SpriteRenderer>();
        render.SpriteName = "circle";
        render.Color = HudValues.StarGlowTint;
        render.Size = new Vector2(HudValues.StarGlowSize, HudValues.StarGlowSize);
        render.SortingLayer = SortingLayers.UI;
        render.SortingOrder = HudValues.StarGlowOrder;
        var pulse = node.AddComponent<PulseLoop>();
        pulse.peak = HudValues.StarGlowPulse;
        pulse.seconds = HudValues.StarGlowPulseSeconds;
        return node;
    }

    /// <summary>The golden burst where a star lands, moved from the effect layer to the UI's.</summary>
    public static Node StarExplosion() =>
        OnUiLayer(EffectPlayer.Build("StarExplosion", BurstPieces, StarBurstSeconds));

    // Effects are built for the effect layer; these show over the top bar instead.
    private static Node OnUiLayer(Node effect)
    {
        foreach (var render in effect.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            render.SortingLayer = SortingLayers.UI;
            render.SortingOrder += HudValues.StarBurstOrder;
        }
        return effect;
    }

    /// <summary>The pool entry of the landing burst, for the scene's PoolObj.</summary>
    public static InputObj StarExplosionInput() =>
        new(PoolItem.StarExplosion, StarExplosion, firstInstance: 3, isDeActive: true, isHide: false);
}
