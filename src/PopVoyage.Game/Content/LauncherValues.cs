using System.Numerics;
using PopVoyage.Art.Bubbles;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>Tuning and pictures of the launcher: the dotted aiming line, the aim limits, the swap and the moves counter.</summary>
public static class LauncherValues
{
    /// <summary>
    /// Dot spacing, world units. An "aim_dot" is 0.3 wide at its 1.2 scale, so half a
    /// bubble apart leaves a clear gap: the line reads as dots, yet its bends stay sharp.
    /// </summary>
    public const float DotDistance = 0.5f;

    /// <summary>
    /// March speed, units per second: a new dot every 0.2 s. Slow enough to follow with
    /// the eye (a dot crosses the field in about six seconds), quick enough to show the
    /// direction of travel at a glance.
    /// </summary>
    public const float DotSpeed = 2.5f;

    /// <summary>
    /// Dots made at start. The two legs of a normal preview span at most about 30 units
    /// (field height plus one wall bounce), 60 dots at this spacing; a booster's longer
    /// line takes the few more from the pool once.
    /// </summary>
    public const int DotCount = 64;

    /// <summary>Scale of a dot on the line.</summary>
    public const float DotScale = 1.2f;

    /// <summary>
    /// Largest angle from straight up, degrees. The shot flattens anything within 10° of
    /// the horizontal anyway, so aims up to 80° are the ones that really differ.
    /// </summary>
    public const float MaxAngle = 80f;

    /// <summary>
    /// Keyboard and stick aiming, degrees per second: a sweep across the whole range takes
    /// under three seconds; fine steps (Shift) a sixth of that, for one-degree adjustments.
    /// </summary>
    public const float KeyAimSpeed = 60f, FineAimSpeed = 10f;

    /// <summary>Keys and stick stop this many degrees inside the angle limit, so their aim always fires.</summary>
    public const float KeyAimMargin = 1f;

    /// <summary>In the turning field, aiming waits until it turns slower than this (degrees per second).</summary>
    public const float MaxRotate = 30f;

    /// <summary>
    /// The touch reference sits three quarters of a bubble under the ball: a tap below it
    /// (on the queue box) swaps, a touch above aims, and the band between the ball and the
    /// reference is where a sling aim (pulling down from the ball) is released.
    /// </summary>
    public static readonly Vector2 GunUIPosOffset = new(0f, -0.75f);

    /// <summary>Radius of the swap circle around the shot in hand, world units: a ball and a half, easy to hit with a thumb.</summary>
    public const float SwapCircleRadius = 1.53f;

    /// <summary>Seconds after a shot before the next one may be aimed.</summary>
    public const float ShootCooldown = 0.5f;

    /// <summary>Seconds of a swap, and the scale of its sideways bulge.</summary>
    public const float SwitchTime = 0.25f, SwitchBulge = 1.75f;

    /// <summary>
    /// Sideways bulge over the swap: 0 at both ends, 0.3 at the middle, so with the 1.75
    /// scale the two balls pass each other a little more than one bubble apart.
    /// </summary>
    public static float SwitchCurve(float t) => 0.3f * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));

    /// <summary>Moves counter: white as a rule, a warm red from three moves down.</summary>
    public static readonly Color ColorTextNormal = Color.White;
    public static readonly Color ColorTextWarning = Color.FromHex("#FF4D4D");

    /// <summary>Moves counter blink: six steps of this many seconds.</summary>
    public const float BlinkStep = 0.15f;

    /// <summary>The counter's pulse: scale factor and seconds per leg.</summary>
    public const float PulseScale = 1.5f, PulseTime = 0.2f;

    /// <summary>Flight of a gained or lost move to the counter: jump height (units), seconds.</summary>
    public const float NumberJumpHeight = 6f, NumberJumpTime = 1f, TimePoisonFlyTime = 0.75f;

    /// <summary>The coloured number at the counter: rise (units) and seconds, scale pulse legs, fade.</summary>
    public const float NumberRise = 1.5f, NumberRiseTime = 0.75f, NumberPulseTime = 0.35f, NumberFadeTime = 0.75f;
    public static readonly Color NumberGain = Color.FromHex("#3CCB5A");
    public static readonly Color NumberLoss = Color.FromHex("#FF3B3B");

    public const string DotSprite = "aim_dot";

    /// <summary>Tint of a booster's line: a warm gold that no bubble colour uses.</summary>
    public static readonly Color SpecialDotTint = Color.FromHex("#FFE27A");

    /// <summary>The dot pictures: the white dot tinted per colour (lighter than the bubble, so it glows), and gold for boosters.</summary>
    public static DotData[] DotDatas()
    {
        var normal = new DotSprite[7];
        for (int i = 0; i < normal.Length; i++)
        {
            string name = ((BubbleColor)(i + 1)).ToString().ToLowerInvariant();
            var hue = BubblePalette.Hues.First(h => h.Name == name).AimTint;
            normal[i] = new(DotSprite, new Color(hue.Red / 255f, hue.Green / 255f, hue.Blue / 255f));
        }
        return
        [
            new(DotType.Normal, normal),
            new(DotType.Special, [new(DotSprite, SpecialDotTint)]),
        ];
    }

    /// <summary>The dots of a plain ball's line while the colour symbols are on: the colour's symbol, tinted like its dot.</summary>
    public static DotSprite[] SymbolDots()
    {
        var dots = DotDatas()[0].listSprite;
        var symbols = new DotSprite[dots.Length];
        for (int i = 0; i < dots.Length; i++)
            symbols[i] = new("aim_symbol_" + ((BubbleColor)(i + 1)).ToString().ToLowerInvariant(), dots[i].tint);
        return symbols;
    }

    /// <summary>The pool input of the aiming dots: switched off while idle, a few spare beyond the line's own.</summary>
    public static InputObj GunDotInput() => new(PoolItem.GunDot, () =>
    {
        var node = new Node(nameof(PoolItem.GunDot));
        node.AddComponent(new SpriteRenderer { SpriteName = DotSprite, SortingOrder = 5 });
        return node;
    }, 8, isDeActive: true, isHide: false);
}
