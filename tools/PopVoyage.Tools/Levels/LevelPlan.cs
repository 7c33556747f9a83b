using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>The outline of a level's field. Hanging shapes take a row count, disks a radius.</summary>
public enum Shape
{
    Full,
    Pyramid,
    Diamond,
    Arch,
    Teeth,
    Heart,
    /// <summary>Deep at the left wall, half as deep at the right: a lopsided field.</summary>
    SlopeLeft,
    /// <summary>The mirror image of SlopeLeft.</summary>
    SlopeRight,
    Disk,
    Flower,
}

/// <summary>The motif of a level's colouring (see ClusterPainter); Random leaves the colours to the game.</summary>
public enum Paint
{
    Bands,
    Stripes,
    Chevron,
    Checker,
    Rings,
    Wedges,
    Random,
}

/// <summary>Rows that extra kinds go to: the upper or lower half of the field, or anywhere but the top row.</summary>
public enum Zone
{
    Any,
    High,
    Low,
}

/// <summary>Count bubbles of one kind placed in mirrored pairs (an odd count puts one on the centre line).</summary>
public readonly record struct Put(BubbleType Kind, int Count, Zone Zone = Zone.Any);

/// <summary>
/// One level: its goal mode, outline and size, colouring with how many colours, and the
/// extra kinds. Buddy_Middle levels use Disk or Flower and get their centre buddy by
/// themselves. Moves and star scores are not planned: they come from the bot (LevelTuning).
/// </summary>
public sealed record LevelPlan(ModeGame Mode, Shape Shape, int Size, Paint Paint, int Colours, params Put[] Puts)
{
    /// <summary>Mirror the colouring and the extra kinds across the centre line.</summary>
    public bool Symmetric { get; init; } = true;

    /// <summary>How busy the colouring is; null takes the early levels' table (ClusterPainter.For).</summary>
    public ClusterPainter.Mixing? Mixing { get; init; }

    /// <summary>Kinds seen here for the first time: they go where the first shots reach them.</summary>
    public IReadOnlySet<BubbleType> NewKinds { get; init; } = new HashSet<BubbleType>();
}
