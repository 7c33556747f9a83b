using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;
using static PopVoyage.Game.Core.BubbleType;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// The difficulty plan of the whole map. Levels come in chapters of 25, the map's own: the
/// greedy bot's planned win rate falls slowly over the map with a saw-tooth (every fifth
/// level harder, the chapter's last one hardest, the next chapter opening with a
/// breather). The first levels are the hand-written LevelPlans; the rest are drawn from
/// the seed: every goal mode in every chapter, field shapes and sizes (tall scrolling
/// fields among them), symmetric and lopsided layouts, three to seven colours, and two
/// theme kinds per chapter mixed with others met before.
/// </summary>
public static class MapPlan
{
    public const int Levels = 3000;

    /// <summary>Levels per chapter, as the map lays them out.</summary>
    public const int ChapterSize = 25;

    private const ModeGame Top = ModeGame.Pop_The_Top, Drop = ModeGame.Drop_The_Buddies,
        Free = ModeGame.Free_The_Buddies, Middle = ModeGame.Buddy_Middle;

    /// <summary>
    /// The planned share of wins of the greedy bot on level <paramref name="number"/> (from 1):
    /// 97 % on the easiest, 20 points lower on the hardest. The greedy bot needs only about a
    /// seventh more shots than the search bot, so moves the search bot wins with on nearly every
    /// run leave the greedy one about three wins in four or more.
    /// </summary>
    public static double GreedyTarget(int number) => 0.97 - GreedySpan * Hardness(number);

    private const double GreedySpan = 0.2;

    /// <summary>0 for the easiest planned level, 1 for the hardest: a slow rise over the map with the saw-tooth.</summary>
    public static double Hardness(int number)
    {
        if (number <= 10) return 0;
        double rise = 0.4 * (1 - Math.Exp(-(number - 10) / 700.0));
        int place = (number - 1) % ChapterSize;
        double tooth = place == ChapterSize - 1 ? 0.18 : place == 0 ? -0.06 : place % 5 == 4 ? 0.1 : 0;
        return Math.Clamp((0.02 + rise + tooth) / 0.6, 0, 1);
    }

    /// <summary>The plan of level <paramref name="number"/>; another <paramref name="variant"/> draws it anew.</summary>
    public static LevelPlan For(int number, int variant, int seed)
    {
        if (number <= LevelPlans.Intro.Length)
            return LevelPlans.Intro[number - 1] with { NewKinds = FirstSeen[number - 1] };
        return Draw(number, new GameRandom(seed + number * 7919 + variant * 104729));
    }

    // the kinds each hand-written level shows for the first time
    private static readonly IReadOnlySet<BubbleType>[] FirstSeen = FirstAppearances();

    private static IReadOnlySet<BubbleType>[] FirstAppearances()
    {
        var seen = new HashSet<BubbleType>();
        return [.. LevelPlans.Intro.Select(plan => (IReadOnlySet<BubbleType>)plan.Puts.Select(p => p.Kind).Where(seen.Add).ToHashSet())];
    }

    private static LevelPlan Draw(int number, GameRandom random)
    {
        double hard = Hardness(number);
        double late = Math.Clamp((number - LevelPlans.Intro.Length) / 1500.0, 0, 1);
        var mode = ModeOf(number);
        if (mode == Middle) return DrawTurning(number, random, hard, late);

        bool scrolling = random.Value < 0.08 + 0.12 * late;
        var shapes = scrolling ? TallShapes : Shapes;
        var shape = shapes[random.Range(0, shapes.Length)];
        int rows = scrolling ? 14 + random.Range(0, 5 + (int)(7 * late)) : 6 + (int)Math.Round(4 * hard) + random.Range(-1, 2);
        if (shape == Shape.Pyramid) rows = Math.Min(rows, 9);
        bool lopsided = shape is Shape.SlopeLeft or Shape.SlopeRight || random.Value < 0.25;
        var puts = new List<Put>();
        if (mode == Drop) puts.AddRange(DropBuddies(random, rows));
        if (mode == Free) puts.AddRange(FreeBuddies(random, rows));
        puts.AddRange(Extras(number, random, hard, rows, turning: false));
        // now and then the colours are left to the game (random-colour cells)
        var paint = random.Value < 0.05 ? Paint.Random : Motifs[random.Range(0, Motifs.Length)];
        return new LevelPlan(mode, shape, rows, paint, Colours(random, hard, late), [.. puts])
        {
            Symmetric = !lopsided,
            Mixing = MixingFor(hard),
        };
    }

    private static LevelPlan DrawTurning(int number, GameRandom random, double hard, double late)
    {
        // a radius of 4 is as wide as the turning field's walls allow
        int radius = 3 + (hard > 0.3 || random.Value < 0.3 ? 1 : 0);
        var shape = random.Value < 0.4 ? Shape.Flower : Shape.Disk;
        var paint = random.Value < 0.5 ? Paint.Rings : Paint.Wedges;
        return new LevelPlan(Middle, shape, radius, paint, Colours(random, hard, late), [.. Extras(number, random, hard, radius, turning: true)])
        {
            Symmetric = random.Value >= 0.25,
            Mixing = MixingFor(hard),
        };
    }

    // every chapter holds every mode: a seeded order of 9 clear-the-top, 7 drop, 5 free and 4 turning levels
    private static ModeGame ModeOf(int number)
    {
        int chapter = (number - 1) / ChapterSize;
        var order = new List<ModeGame>();
        foreach (var (mode, count) in new[] { (Top, 9), (Drop, 7), (Free, 5), (Middle, 4) }) order.AddRange(Enumerable.Repeat(mode, count));
        var random = new GameRandom(chapter * 613 + 17);
        var shuffled = order.OrderBy(_ => random.Range(0, 1 << 20)).ToList();
        return shuffled[(number - 1) % ChapterSize];
    }

    private static readonly Shape[] Shapes =
        [Shape.Full, Shape.Pyramid, Shape.Diamond, Shape.Arch, Shape.Teeth, Shape.Heart, Shape.SlopeLeft, Shape.SlopeRight];

    // outlines that stay whole when they are many screens tall
    private static readonly Shape[] TallShapes = [Shape.Full, Shape.Diamond, Shape.Arch, Shape.Teeth, Shape.SlopeLeft, Shape.SlopeRight];

    private static readonly Paint[] Motifs = [Paint.Bands, Paint.Stripes, Paint.Chevron, Paint.Checker];

    // four or five colours, six and seven on the hard levels later on, three on some breathers
    private static int Colours(GameRandom random, double hard, double late)
    {
        if (hard < 0.1 && random.Value < 0.4) return 3;
        int colours = 4 + (hard > 0.3 ? 1 : 0) + (late > 0.3 && hard > 0.55 ? 1 : 0) + (late > 0.6 && hard > 0.8 && random.Value < 0.5 ? 1 : 0);
        return Math.Min(colours, 7);
    }

    // easy levels in larger groups, hard ones smaller and with less motif
    private static ClusterPainter.Mixing MixingFor(double hard) =>
        hard < 0.3 ? new(3, 5, 45) : hard < 0.65 ? new(3, 4, 35) : new(2, 4, 25);

    private static IEnumerable<Put> DropBuddies(GameRandom random, int rows)
    {
        yield return new Put(Buddy, 3 + random.Range(0, 3), Zone.Low);
        double roll = random.Value;
        if (roll < 0.2) yield return new Put(IronBuddy, 2, Zone.Low);
        else if (roll < 0.35) yield return new Put(IceBuddy, 2, Zone.Low);
        else if (roll < 0.45 && rows >= 6) yield return new Put(Big3Buddy, 1, Zone.Low);
    }

    private static IEnumerable<Put> FreeBuddies(GameRandom random, int rows)
    {
        yield return new Put(FlyBuddy, 3 + random.Range(0, 3), Zone.Low);
        double roll = random.Value;
        if (roll < 0.2) yield return new Put(IceBuddy, 2, Zone.Low);
        else if (roll < 0.35 && rows >= 6) yield return new Put(Big3Buddy, 2, Zone.Low);
        else if (roll < 0.45 && rows >= 7) yield return new Put(Big7Buddy, 1, Zone.Low);
    }

    /// <summary>The kinds chapters feature in turn, two at a time, after the hand-written levels have met them all.</summary>
    public static readonly BubbleType[] Themes =
    [
        Bomb, Ice, Fire, DoubleNormal, Flash, Cloud, Star, Air, Rainbow, Iron, Artist, Poison, Meteor, Bog, AddStep,
        Ice3, BubbleType.Random, Pollute, StepBubble, Sky, Color3, IceToxin, Gold, ChangeBubble2, AddStep5, Plaster, TimePoison,
        Color7, CreateBubble, Bog2, Ice7, BubbleAddBubble2,
    ];

    // kinds a player sets off: a pair or two
    private static readonly HashSet<BubbleType> Helpers = [Bomb, Fire, Flash, Star, Rainbow, Artist, Meteor, AddStep, AddStep5, StepBubble, BubbleType.Random];

    // kinds that weigh on a level: one or two
    private static readonly HashSet<BubbleType> Heavy = [Ice3, Ice7, Color3, Color7, Bog2, Gold, Sky, Pollute, Plaster, TimePoison, CreateBubble];

    // kinds that do not suit a turning field (they cover several cells, hold the field up, or spread over it)
    private static readonly HashSet<BubbleType> NotTurning = [Ice3, Ice7, Color3, Color7, Sky, Gold, Pollute, Plaster, CreateBubble, Bog2];

    private static IEnumerable<Put> Extras(int number, GameRandom random, double hard, int size, bool turning)
    {
        int chapter = (number - 1) / ChapterSize;
        var kinds = new List<BubbleType>();
        if (random.Value < 0.75) kinds.Add(Themes[2 * chapter % Themes.Length]);
        if (random.Value < 0.5) kinds.Add(Themes[(2 * chapter + 1) % Themes.Length]);
        int more = random.Range(0, hard > 0.5 ? 3 : 2);
        for (int i = 0; i < more; i++) kinds.Add(Themes[random.Range(0, Themes.Length)]);
        foreach (var kind in kinds.Distinct())
        {
            if (turning && NotTurning.Contains(kind)) continue;
            if (size < 6 && !turning && MathUtils.GetRef(kind, 0, 0).Length > 0) continue;
            int count = Helpers.Contains(kind) ? 1 + random.Range(0, 2)
                : Heavy.Contains(kind) ? (kind is Ice7 or Color7 or Bog2 ? 1 : 1 + random.Range(0, 2))
                : 2 + (int)Math.Round(4 * hard * random.Value);
            var zone = kind is Sky ? Zone.Low : kind is Gold or Color3 or Color7 or Ice3 or Ice7 or Bog2 ? Zone.High : Zone.Any;
            yield return new Put(kind, count, zone);
        }
    }
}
