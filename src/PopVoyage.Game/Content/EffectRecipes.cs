/*
 * Maps effect names to functions that assemble their sprite pieces. Build fills the table once,
 * when ByName is initialised: first the effects written out by hand, then a Pop_ and a GroupPop_
 * entry per bubble colour, made by the two helpers at the end. The shapes come from EffectShapes
 * and the tints from EffectHues, both imported statically. EffectTemplates walks ByName, runs each
 * recipe and pairs the pieces with a life in seconds, so the start and length values here are
 * fractions of that life.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using static PopVoyage.Game.Content.EffectHues;
using static PopVoyage.Game.Content.EffectShapes;

namespace PopVoyage.Game.Content;

/// <summary>
/// What every pop effect of the catalogue is made of, by effect name ("Pop_Blue",
/// "Explosion", ...). Each is a handful of atlas sprites; the recipe is built once per name.
/// </summary>
public static class EffectRecipes
{
    /// <summary>
    /// Lets recipes write white like the tints imported from EffectHues, which has no field for it.
    /// The recipes read it when they run, not while the table is being built.
    /// </summary>
    private static readonly Color White = Color.White;

    /// <summary>The recipe of every effect name, colour effects once per colour.</summary>
    public static readonly IReadOnlyDictionary<string, Func<EffectPiece[]>> ByName = Build();

    /// <summary>
    /// Stores functions without running them, so no piece exists when this returns. Running a
    /// recipe makes a new array, and the spreads in it run the lazy Burst, Twinkles and Puffs
    /// sequences to their end. An entry added here gets a template in EffectTemplates without
    /// further wiring, and lasts DefaultLife if no catalogue record names it.
    /// </summary>
    private static Dictionary<string, Func<EffectPiece[]>> Build()
    {
        // Names match by exact case, as in EffectTemplates; a catalogue name in other case would
        // not pass its duration on. A key written twice would silently keep the later recipe.
        // Burst shortens every second piece and cycles the tints by index, so in Explosion the
        // flames at even indices are orange and reach 1.3, while those at odd indices are yellow
        // and reach 0.975. A delayed ring ends at start plus length: Explosion's second at 0.15 +
        // 0.55 = 0.7 of the life. RainbowBurst indexes Rainbow up to 6, so it throws if that list
        // has fewer than seven colours.
        var recipes = new Dictionary<string, Func<EffectPiece[]>>(StringComparer.Ordinal)
        {
            ["ShieldBreak"] = () => [Ring(White, 1.4f), .. Burst("fx_shard", Steel, 6, 0.85f, 0.26f, 15f, spin: 220f), .. Twinkles("fx_sparkle", White, 2, 0.4f, 0.26f)],
            ["Explosion"] = () =>
            [
                Glow(Light(FlameYellow, 0.4f), 2.2f, 0.3f), Ring(Orange, 2.6f, 0f, 0.5f), Ring(FlameYellow, 3.2f, 0.15f, 0.55f),
                .. Burst("fx_flame", [Orange, FlameYellow], 7, 1.3f, 0.42f, 10f, TipOutward, length: 0.6f),
                .. Puffs(Smoke, 5, 1.0f, 0.7f, 36f), .. Twinkles("fx_sparkle", FlameYellow, 3, 0.9f, 0.3f),
            ],
            ["FireBurst"] = () =>
            [
                Glow(Light(Orange, 0.4f), 1.5f), Ring(Orange, 1.9f, 0f, 0.5f),
                .. Burst("fx_flame", [Orange, FlameYellow, Ember], 8, 1.0f, 0.4f, 0f, TipOutward, length: 0.7f),
                .. Twinkles("fx_sparkle", FlameYellow, 3, 0.6f, 0.28f),
            ],
            ["Lightning"] = () =>
            [
                Glow(Light(BoltYellow, 0.5f), 1.3f, 0.25f), Ring(BoltYellow, 1.7f, 0f, 0.45f),
                .. Burst("fx_bolt", [White, BoltYellow], 4, 0.75f, 0.6f, 45f, TipOutward, length: 0.45f),
                .. Twinkles("fx_sparkle", White, 4, 0.7f, 0.26f, 0f),
            ],
            ["StarBurst"] = () =>
            [
                Glow(White, 1.2f), Ring(Gold, 1.8f),
                .. Burst("fx_star", Rainbow, 7, 1.1f, 0.3f, 90f, spin: 180f), .. Twinkles("fx_sparkle", White, 4, 0.6f, 0.28f),
            ],
            ["PaintSplash"] = () =>
            [
                Glow(White, 0.9f), .. Burst("fx_droplet", Rainbow, 7, 1.0f, 0.3f, 20f),
                .. Burst("fx_droplet", Rainbow, 4, 0.45f, 0.2f, 60f, length: 0.6f), .. Twinkles("fx_sparkle", White, 2, 0.5f, 0.26f),
            ],
            ["MeteorImpact"] = () =>
            [
                Glow(Light(Orange, 0.3f), 1.6f, 0.3f), Ring(Ember, 2.2f, 0f, 0.5f),
                .. Burst("fx_shard", Rock, 6, 1.0f, 0.3f, 0f, spin: 260f), .. Burst("fx_flame", Orange, 4, 0.7f, 0.3f, 45f, TipOutward, length: 0.5f),
                .. Puffs(Dust, 5, 0.9f, 0.6f, 18f),
            ],
            ["RainbowBurst"] = () =>
            [
                Ring(Rainbow[5], 1.6f, 0f, 0.5f), Ring(Rainbow[6], 2.2f, 0.12f, 0.5f), Ring(Rainbow[0], 2.8f, 0.24f, 0.5f),
                .. Twinkles("fx_sparkle", Rainbow, 5, 0.8f, 0.3f), .. Burst("fx_star", Rainbow, 5, 0.9f, 0.22f, 90f, spin: 120f),
            ],
            ["BuddyFree"] = () =>
            [
                Glow(White, 1.3f), Ring(Gold, 2.0f),
                .. Burst("fx_star", [Gold, White], 6, 1.2f, 0.3f, 90f, spin: 180f), .. Twinkles("fx_sparkle", White, 4, 0.9f, 0.3f),
            ],
            ["CageBreak"] = () => [Ring(White, 1.5f), .. Burst("fx_shard", Steel, 7, 1.0f, 0.3f, 10f, spin: 300f), .. Twinkles("fx_sparkle", Gold, 3, 0.5f, 0.28f)],
            ["IceBreak"] = () => [Glow(Ice, 1.0f), .. Burst("fx_shard", [Ice, White], 7, 0.9f, 0.28f, 5f, spin: 200f), .. Twinkles("fx_sparkle", White, 3, 0.45f, 0.26f)],
            ["IronBreak"] = () => [.. Burst("fx_shard", Steel, 6, 0.8f, 0.3f, 30f, spin: 260f), .. Puffs(SmokeLight, 3, 0.5f, 0.55f), .. Twinkles("fx_sparkle", White, 2, 0.4f, 0.26f)],
            ["AirPop"] = () => [Ring(White.WithAlpha(0.9f), 1.4f, 0f, 0.6f), Ring(White, 1.0f, 0.15f, 0.5f), .. Twinkles("fx_sparkle", White, 3, 0.5f, 0.2f)],
            ["IceCrack"] = () => [Glow(Ice, 0.8f, 0.3f), .. Burst("fx_shard", Ice, 4, 0.45f, 0.2f, 45f, spin: 120f, length: 0.7f), .. Twinkles("fx_sparkle", White, 2, 0.35f, 0.24f)],
            ["SmogPuff"] = () => [.. Puffs(Smog, 6, 0.8f, 0.6f, length: 1f), .. Puffs(SmogDark, 3, 0.4f, 0.5f, 60f)],
            ["PlasterTear"] = () => [.. Burst("fx_shard", Plaster, 5, 0.8f, 0.3f, 20f, spin: 240f), .. Puffs(White, 3, 0.5f, 0.45f, 30f)],
            ["CloudPuff"] = () => [.. Puffs(White, 7, 0.8f, 0.65f), .. Twinkles("fx_sparkle", White, 2, 0.4f, 0.24f)],
            ["SwampSplash"] = () =>
            [
                Ring(Light(Swamp, 0.3f), 1.4f), .. Burst("fx_droplet", Swamp, 7, 0.9f, 0.28f, 10f),
                .. Burst("fx_droplet", SwampDark, 4, 0.5f, 0.2f, 55f, length: 0.6f),
            ],
            ["RandomSparkle"] = () => [Glow(White, 0.9f), .. Twinkles("fx_sparkle", Rainbow, 6, 0.6f, 0.3f), .. Burst("fx_star", Rainbow, 5, 0.9f, 0.22f, 90f, spin: 150f)],
            ["BalloonPop"] = () => [Ring(BalloonRed, 1.4f, 0f, 0.45f), .. Burst("fx_shard", BalloonRed, 6, 0.8f, 0.26f, 0f, spin: 300f), .. Twinkles("fx_sparkle", White, 2, 0.4f, 0.24f)],
            ["GoldShine"] = () =>
            [
                Glow(Light(Gold, 0.4f), 1.1f), Ring(Gold, 1.5f),
                .. Twinkles("fx_sparkle", [Gold, White], 5, 0.55f, 0.34f), .. Burst("fx_star", Gold, 4, 0.8f, 0.24f, 45f, spin: 120f),
            ],
            ["PoisonBurst"] = () => [Glow(Light(Poison, 0.5f), 0.9f), .. Burst("fx_droplet", [Poison, PoisonSmoke], 7, 0.9f, 0.28f, 15f), .. Puffs(PoisonSmoke, 4, 0.6f, 0.55f, 45f)],
            ["MovesPop"] = () => [Glow(Light(MovesGreen), 1.0f), Ring(MovesGreen, 1.4f), .. Burst("fx_star", [MovesGreen, White], 5, 0.9f, 0.24f, 90f, spin: 150f), .. Twinkles("fx_sparkle", White, 3, 0.45f, 0.24f)],
            ["HatchBreak"] = () => [.. Burst("fx_shard", Wood, 6, 0.85f, 0.28f, 15f, spin: 240f), .. Puffs(Dust, 3, 0.5f, 0.5f, 30f), .. Twinkles("fx_sparkle", White, 2, 0.4f, 0.24f)],
        };
        // The key ends in the enum member's name, such as "Pop_Blue", so renaming a colour renames
        // its effects. The bounds are the same as those in EffectHues.Of, outside which a colour
        // has no hue of its own and comes out white.
        for (var color = BubbleColor.Blue; color <= BubbleColor.Yellow; color++)
        {
            // Taken inside the loop so that each pair of recipes captures its own hue. The loop
            // variable is shared by all passes: a recipe that called Of(color) itself would run
            // after the loop, see the value one past Yellow and turn every pop white.
            var hue = Of(color);
            recipes["Pop_" + color] = () => Pop(hue);
            recipes["GroupPop_" + color] = () => GroupPop(hue);
        }
        // ByName exposes this dictionary through a read-only type. EffectTemplates keeps the array
        // from its one run of each recipe and hands it to every node built for that name.
        return recipes;
    }

    // A plain bubble: a flash of its colour, a ring, six droplets and a few sparkles.
    private static EffectPiece[] Pop(Color hue) =>
    [
        Glow(Light(hue), 0.95f, 0.3f), Ring(hue, 1.35f, 0f, 0.55f),
        .. Burst("fx_droplet", hue, 6, 0.8f, 0.26f, 15f, length: 0.75f),
        .. Twinkles("fx_sparkle", Light(hue, 0.7f), 3, 0.45f, 0.28f, 40f),
    ];

    // A group bubble covers several cells: the same burst, wider, with a second ring.
    private static EffectPiece[] GroupPop(Color hue) =>
    [
        Glow(Light(hue), 1.6f, 0.35f), Ring(hue, 2.2f, 0f, 0.6f), Ring(Light(hue), 2.8f, 0.2f, 0.6f),
        .. Burst("fx_droplet", hue, 9, 1.3f, 0.32f, 10f, length: 0.75f),
        .. Twinkles("fx_sparkle", Light(hue, 0.7f), 5, 0.8f, 0.34f),
    ];
}
