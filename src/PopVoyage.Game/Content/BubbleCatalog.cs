using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// Every bubble kind a level may hold, as the game scene gives it to the BubbleManager.
/// Colour kinds have one record per colour: plain bubbles take IDs 1 to 7 (the colour's
/// number), the others 10 x block + colour number mod 7 (so Yellow ends in 0). Pictures
/// follow the atlas names (docs/art.md): "bubble_blue" for a plain bubble, else
/// "bubble_&lt;kind&gt;[_&lt;colour&gt;]" ("bubble_buddy_red", "bubble_bomb"). "{0}" in an
/// effect name stands for the colour.
/// docs/levels.md lists the numbering for level designers.
/// </summary>
public static class BubbleCatalog
{
    private const PoolItem No = PoolItem.None;

    private readonly record struct Kind(
        BubbleType Type, int Id, int Layer, bool Wobbles, float Counter, float Delay,
        string Effect, int Preload, float Duration, PoolItem Anim, string? Clip = null);

    // Colour kinds: Id is the block base (0 = the plain colours themselves).
    private static readonly Kind[] ColourKinds =
    [
        //  kind                          ID  layer wobble counter delay  effect          preload  shown  animated object
        new(BubbleType.Normal,             0, 0, true,    0, 0,     "Pop_{0}",         8, 0.6f, No),
        new(BubbleType.Buddy,             10, 1, true,    0, 0,     "Pop_{0}",         8, 0.6f, PoolItem.ColorBuddy),
        new(BubbleType.DoubleNormal,      20, 0, true,    0, 0,     "ShieldBreak",     4, 0.5f, PoolItem.DoubleNormal),
        new(BubbleType.Poison,            30, 0, true,   -2, 0,     "Pop_{0}",         8, 0.6f, No),
        new(BubbleType.AddStep,           40, 0, true,    3, 0,     "Pop_{0}",         8, 0.6f, No),
        new(BubbleType.AddStep5,          50, 0, true,    5, 0,     "Pop_{0}",         8, 0.6f, No),
        new(BubbleType.Color3,            60, 2, false,   0, 0,     "GroupPop_{0}",    2, 0.8f, PoolItem.Group3Bubble),
        new(BubbleType.Color7,            70, 2, false,   0, 0,     "GroupPop_{0}",    2, 0.8f, PoolItem.Group7Bubble),
        new(BubbleType.BubbleAddBubble2,  80, 1, true,    0, 0,     "Pop_{0}",         8, 0.6f, PoolItem.BubbleAddBubble),
        new(BubbleType.ChangeBubble2,     90, 1, true,    0, 0,     "Pop_{0}",         8, 0.6f, PoolItem.ChangeBubble),
    ];

    private static readonly Kind[] ColourlessKinds =
    [
        // specials: Delay is what each adds to a shot's chain; Flash's is also its sweep and must exceed 0.25 s
        new(BubbleType.Bomb,             101, 1, true,    0, 0.35f, "Explosion",       3, 1.0f, PoolItem.BubbleBomb),
        new(BubbleType.Fire,             102, 1, true,    0, 0.4f,  "FireBurst",       3, 1.0f, PoolItem.BubbleFire),
        new(BubbleType.Flash,            103, 1, true,    0, 0.6f,  "Lightning",       2, 0.8f, PoolItem.BubbleFlash),
        new(BubbleType.Star,             104, 1, true,    0, 0.5f,  "StarBurst",       2, 0.9f, PoolItem.BubbleStar),
        new(BubbleType.Artist,           105, 1, true,    0, 0.45f, "PaintSplash",     2, 0.8f, No),
        new(BubbleType.Meteor,           106, 1, true,    0, 0.55f, "MeteorImpact",    3, 0.8f, PoolItem.BubbleMeteor),
        new(BubbleType.Rainbow,          107, 1, true,    0, 0.3f,  "RainbowBurst",    2, 0.8f, No),
        // buddies
        new(BubbleType.RotateBuddy,      111, 2, false,   0, 0,     "BuddyFree",       1, 1.0f, PoolItem.RotateBuddy),
        new(BubbleType.FlyBuddy,         112, 1, true,    0, 0,     "BuddyFree",       1, 1.0f, PoolItem.FlyBuddy),
        new(BubbleType.IronBuddy,        113, 1, false,   0, 0,     "CageBreak",       2, 0.8f, No),
        new(BubbleType.IceBuddy,         114, 1, true,    0, 0,     "IceBreak",        3, 0.6f, PoolItem.IceBuddyBubble),
        new(BubbleType.Big3Buddy,        115, 2, false,   0, 0,     "BuddyFree",       1, 1.0f, PoolItem.BubbleBig3Buddy),
        new(BubbleType.Big7Buddy,        116, 2, false,   0, 0,     "BuddyFree",       1, 1.0f, PoolItem.BubbleBig7Buddy),
        // obstacles and spreading kinds: Counter is the starting hit count where one applies
        new(BubbleType.Iron,             120, 0, false,   0, 0,     "IronBreak",       3, 0.6f, No),
        new(BubbleType.Air,              121, 0, true,    0, 0,     "AirPop",          2, 0.5f, No, "Drift"),
        new(BubbleType.Ice,              122, 1, true,    0, 0,     "IceBreak",        3, 0.6f, No),
        new(BubbleType.IceToxin,         123, 1, true,    0, 0,     "IceBreak",        3, 0.6f, No),
        new(BubbleType.Ice3,             124, 2, false,   3, 0,     "IceCrack",        2, 0.6f, PoolItem.BubbleIce3),
        new(BubbleType.Ice7,             125, 2, false,   7, 0,     "IceCrack",        2, 0.6f, PoolItem.BubbleIce7),
        new(BubbleType.Pollute,          126, 0, true,    0, 0,     "SmogPuff",        3, 0.6f, No),
        new(BubbleType.Plaster,          127, 1, true,    GameDefine.BUBBLE_PLASTER_VALUE, 0, "PlasterTear", 2, 0.6f, PoolItem.BubblePlaster),
        new(BubbleType.Cloud,            128, 1, true,    0, 0,     "CloudPuff",       3, 0.6f, PoolItem.BubbleCloud),
        new(BubbleType.Bog,              129, 0, false,   3, 0,     "SwampSplash",     2, 0.6f, PoolItem.BubbleGrass),
        new(BubbleType.Bog2,             130, 0, false,   0, 0,     "SwampSplash",     2, 0.6f, PoolItem.BubbleBog2),
        new(BubbleType.Random,           131, 1, true,    0, 0,     "RandomSparkle",   2, 0.6f, No, "Shimmer"),
        new(BubbleType.Sky,              132, 1, true,    0, 0,     "BalloonPop",      2, 0.6f, PoolItem.BubbleSky),
        new(BubbleType.Gold,             133, 1, false,   2, 0,     "GoldShine",       2, 0.7f, PoolItem.BubbleGold),
        new(BubbleType.TimePoison,       134, 1, true,    GameDefine.BUBBLE_TIME_POISON_VALUE, 0, "PoisonBurst", 2, 0.6f, PoolItem.BubbleTimePoison),
        new(BubbleType.StepBubble,       137, 0, true,    2, 0,     "MovesPop",        2, 0.6f, No),
        new(BubbleType.CreateBubble,     138, 1, true,    0, 0,     "HatchBreak",      2, 0.6f, PoolItem.BubbleCreate),
    ];

    /// <summary>The Bog picture per hits left (index = hits - 1).</summary>
    public static readonly string[] BogBubbleLevels = ["bubble_bog_0", "bubble_bog_1", "bubble_bog_2"];

    /// <summary>The records in scene order: (Normal, Blue) first and (Normal, Cyan) second, as the fall-backs need.</summary>
    public static BubbleData[] Create()
    {
        var records = new List<BubbleData>();
        foreach (var kind in ColourKinds)
            for (var color = BubbleColor.Blue; color <= BubbleColor.Yellow; color++)
            {
                int id = kind.Id == 0 ? (int)color : kind.Id + (int)color % 7;
                records.Add(Record(kind, color, id, string.Format(kind.Effect, color)));
            }
        foreach (var kind in ColourlessKinds)
            records.Add(Record(kind, BubbleColor.None, kind.Id, kind.Effect));
        return records.ToArray();
    }

    private static BubbleData Record(Kind kind, BubbleColor color, int id, string effect) => new()
    {
        type = kind.Type,
        color = color,
        sprite = SpriteName(kind.Type, color),
        ID = id,
        layer = kind.Layer,
        allowForce = kind.Wobbles,
        valueBad = kind.Counter,
        size = MathUtils.GetRef(kind.Type, 0, 0).Length + 1,
        effect = effect,
        preloadNumber = kind.Preload,
        durationEffect = kind.Duration,
        additionDelay = kind.Delay,
        useAnimObject = kind.Anim != PoolItem.None,
        animObjectType = kind.Anim,
        animClip = kind.Clip,
    };

    private static string SpriteName(BubbleType type, BubbleColor color)
    {
        string colour = color.ToString().ToLowerInvariant();
        if (type == BubbleType.Normal) return "bubble_" + colour;
        string name = "bubble_" + SnakeCase(type.ToString());
        return color == BubbleColor.None ? name : name + "_" + colour;
    }

    // "BubbleAddBubble2" -> "bubble_add_bubble2"
    private static string SnakeCase(string name) =>
        string.Concat(name.Select((ch, i) => i > 0 && char.IsUpper(ch) ? "_" + char.ToLowerInvariant(ch) : char.ToLowerInvariant(ch).ToString()));
}
