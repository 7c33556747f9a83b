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
/// One level: its goal mode, outline and size, colouring with how many colours, the move
/// budget, the score for three stars (one and two stars come at fixed shares of it) and
/// the extra kinds. Buddy_Middle levels use Disk or Flower and get their centre
/// buddy by themselves.
/// </summary>
public sealed record LevelPlan(ModeGame Mode, Shape Shape, int Size, Paint Paint, int Colours, int Moves, int ThreeStars, params Put[] Puts);
