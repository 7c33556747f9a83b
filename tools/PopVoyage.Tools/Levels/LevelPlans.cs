/*
 * Supplies the opening levels as a fixed table of LevelPlan rows, with no logic of its own. The
 * length of Intro is also a boundary: for a level number up to it, LevelSet.Build tries the tuned
 * variant only and throws if LevelRules reports a problem, while higher numbers go on to further
 * variants. A row that yields no valid level therefore stops the generation of the whole map
 * instead of being replaced by another draw.
 */
using PopVoyage.Game.Core;
using static PopVoyage.Game.Core.BubbleType;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// The first levels, written by hand: they clear the top with plain bubbles, then bring the
/// buddy modes, then one new kind at a time until every kind has been met. MapPlan draws
/// the levels after them.
/// </summary>
public static class LevelPlans
{
    /// <summary>
    /// These aliases keep a row short enough to read as one line of a table. The static using of
    /// BubbleType does the same for the bubble kinds; BubbleType.Random alone is written in full,
    /// because System has a Random type too and the bare name would be ambiguous.
    /// </summary>
    private const ModeGame Top = ModeGame.Pop_The_Top, Drop = ModeGame.Drop_The_Buddies,
        Free = ModeGame.Free_The_Buddies, Middle = ModeGame.Buddy_Middle;

    /// <summary>
    /// A Drop or Free row needs goal buddies among its extra kinds, since LevelRules rejects a goal
    /// count below 1 or above the buddies present. Counts are single bubbles: Put(Buddy, 3,
    /// Zone.Low) asks for one mirrored pair and one on the centre line. Colours should suit the
    /// size: Disk 3 with Rings has rings 1 to 3 around the buddy, giving colour indices 0, 1 and 2,
    /// so 3 colours are all used. Adding a row raises Intro.Length, which takes the redraws from
    /// one more level number, and tuning entries stay with their number, not with the row.
    /// </summary>
    public static readonly LevelPlan[] Intro =
    [
        //  mode    outline        size  colouring       colours  extra kinds
        new(Top,    Shape.Full,     3,   Paint.Bands,    3),
        new(Top,    Shape.Full,     4,   Paint.Stripes,  3),
        new(Top,    Shape.Pyramid,  5,   Paint.Bands,    3),
        new(Top,    Shape.Arch,     5,   Paint.Stripes,  3),
        new(Top,    Shape.Heart,    6,   Paint.Chevron,  3),
        new(Top,    Shape.Teeth,    6,   Paint.Checker,  3),
        new(Top,    Shape.Diamond,  6,   Paint.Stripes,  4),
        new(Top,    Shape.Full,     6,   Paint.Chevron,  4),
        new(Top,    Shape.Pyramid,  6,   Paint.Bands,    4, new Put(Bomb, 2)),
        new(Top,    Shape.Arch,     6,   Paint.Checker,  4, new Put(Fire, 2)),
        new(Drop,   Shape.Full,     6,   Paint.Stripes,  3, new Put(Buddy, 3, Zone.Low)),
        new(Drop,   Shape.Pyramid,  7,   Paint.Bands,    4, new Put(Buddy, 4, Zone.Low)),
        new(Drop,   Shape.Heart,    7,   Paint.Stripes,  4, new Put(Buddy, 4, Zone.Low), new Put(Bomb, 2, Zone.High)),
        new(Drop,   Shape.Diamond,  8,   Paint.Chevron,  4, new Put(Buddy, 5, Zone.Low), new Put(Flash, 1, Zone.High)),
        new(Free,   Shape.Full,     6,   Paint.Bands,    3, new Put(FlyBuddy, 3, Zone.Low)),
        new(Free,   Shape.Arch,     7,   Paint.Stripes,  4, new Put(FlyBuddy, 4, Zone.Low)),
        new(Free,   Shape.Teeth,    7,   Paint.Checker,  4, new Put(FlyBuddy, 4, Zone.Low), new Put(Star, 2, Zone.High)),
        new(Free,   Shape.Pyramid,  8,   Paint.Chevron,  4, new Put(FlyBuddy, 5, Zone.Low), new Put(Iron, 4, Zone.High)),
        new(Middle, Shape.Disk,     3,   Paint.Rings,    3),
        new(Middle, Shape.Disk,     3,   Paint.Wedges,   4),
        new(Middle, Shape.Flower,   4,   Paint.Rings,    4, new Put(Bomb, 2)),
        new(Middle, Shape.Disk,     4,   Paint.Wedges,   4, new Put(Iron, 6)),
        new(Top,    Shape.Full,     7,   Paint.Stripes,  4, new Put(DoubleNormal, 6)),
        new(Drop,   Shape.Full,     8,   Paint.Bands,    4, new Put(Buddy, 4, Zone.Low), new Put(Ice, 6)),
        new(Free,   Shape.Heart,    8,   Paint.Chevron,  4, new Put(FlyBuddy, 4, Zone.Low), new Put(Air, 4)),
        new(Top,    Shape.Arch,     8,   Paint.Checker,  4, new Put(Cloud, 6)),
        new(Drop,   Shape.Diamond,  8,   Paint.Stripes,  5, new Put(Buddy, 5, Zone.Low), new Put(AddStep, 2), new Put(Poison, 2)),
        new(Middle, Shape.Disk,     4,   Paint.Rings,    4, new Put(Artist, 2)),
        new(Top,    Shape.Teeth,    8,   Paint.Bands,    5, new Put(Meteor, 2, Zone.High), new Put(Iron, 2, Zone.Low)),
        new(Free,   Shape.Full,     8,   Paint.Stripes,  5, new Put(IceBuddy, 4, Zone.Low)),
        new(Drop,   Shape.Pyramid,  9,   Paint.Chevron,  5, new Put(IronBuddy, 3, Zone.Low), new Put(Buddy, 2, Zone.Low), new Put(Bomb, 2, Zone.High)),
        new(Top,    Shape.Full,     8,   Paint.Checker,  5, new Put(Ice3, 2)),
        new(Middle, Shape.Flower,   4,   Paint.Wedges,   5, new Put(Bog, 2)),
        new(Top,    Shape.Heart,    8,   Paint.Stripes,  5, new Put(Pollute, 2, Zone.Low)),
        new(Drop,   Shape.Full,     8,   Paint.Bands,    5, new Put(Buddy, 4, Zone.Low), new Put(Sky, 2, Zone.Low), new Put(Color3, 2, Zone.High)),
        new(Free,   Shape.Arch,     9,   Paint.Chevron,  5, new Put(Big3Buddy, 2, Zone.Low), new Put(FlyBuddy, 2, Zone.Low), new Put(Gold, 2, Zone.High)),
        new(Top,    Shape.Diamond,  9,   Paint.Checker,  5, new Put(ChangeBubble2, 4), new Put(Plaster, 1, Zone.High)),
        new(Middle, Shape.Disk,     4,   Paint.Rings,    5, new Put(TimePoison, 2), new Put(Star, 2)),
        new(Drop,   Shape.Teeth,    9,   Paint.Stripes,  5, new Put(Buddy, 4, Zone.Low), new Put(CreateBubble, 2, Zone.High), new Put(BubbleType.Random, 2)),
        new(Free,   Shape.Full,     8,   Paint.Random,   4, new Put(FlyBuddy, 4, Zone.Low), new Put(StepBubble, 2), new Put(Bog2, 1, Zone.High)),
        new(Top,    Shape.Pyramid,  9,   Paint.Chevron,  5, new Put(Color7, 1, Zone.High), new Put(IceToxin, 4), new Put(AddStep5, 2)),
        new(Free,   Shape.Full,     9,   Paint.Bands,    5, new Put(Big7Buddy, 1, Zone.High), new Put(FlyBuddy, 2, Zone.Low), new Put(Ice7, 1, Zone.Low), new Put(BubbleAddBubble2, 2)),
        new(Top,    Shape.Diamond,  8,   Paint.Bands,    5, new Put(Rainbow, 2)),
    ];
}
