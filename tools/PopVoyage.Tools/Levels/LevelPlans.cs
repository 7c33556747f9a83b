using PopVoyage.Game.Core;
using static PopVoyage.Game.Core.BubbleType;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// The shipped levels, first to last. The first levels clear the top with plain bubbles;
/// the buddy modes follow, then one new kind at a time. Moves and three-star scores are
/// tuned with the play bot ("levels play"): docs/levels.md has the figures.
/// </summary>
public static class LevelPlans
{
    private const ModeGame Top = ModeGame.Pop_The_Top, Drop = ModeGame.Drop_The_Buddies,
        Free = ModeGame.Free_The_Buddies, Middle = ModeGame.Buddy_Middle;

    public static readonly LevelPlan[] All =
    [
        //  mode    outline        size  colouring       colours moves  3 stars  extra kinds
        new(Top,    Shape.Full,     4,   Paint.Bands,    3,      24,    4550),
        new(Top,    Shape.Full,     5,   Paint.Stripes,  3,      22,    5450),
        new(Top,    Shape.Pyramid,  6,   Paint.Bands,    3,      22,    5850),
        new(Top,    Shape.Arch,     6,   Paint.Stripes,  3,      20,    5450),
        new(Top,    Shape.Heart,    7,   Paint.Chevron,  4,      24,    5450),
        new(Top,    Shape.Teeth,    6,   Paint.Checker,  4,      31,    5450),
        new(Top,    Shape.Diamond,  7,   Paint.Stripes,  4,      18,    6350),
        new(Top,    Shape.Full,     7,   Paint.Chevron,  4,      32,    5450),
        new(Top,    Shape.Pyramid,  7,   Paint.Bands,    4,      25,    5450, new Put(Bomb, 2)),
        new(Top,    Shape.Arch,     7,   Paint.Checker,  4,      18,    3600, new Put(Fire, 2)),
        new(Drop,   Shape.Full,     6,   Paint.Stripes,  3,      19,    8500 , new Put(Buddy, 3, Zone.Low)),
        new(Drop,   Shape.Pyramid,  7,   Paint.Bands,    4,      15,    9100 , new Put(Buddy, 4, Zone.Low)),
        new(Drop,   Shape.Heart,    7,   Paint.Stripes,  4,      24,    4500 , new Put(Buddy, 4, Zone.Low), new Put(Bomb, 2, Zone.High)),
        new(Drop,   Shape.Diamond,  8,   Paint.Chevron,  4,      12,    8400 , new Put(Buddy, 5, Zone.Low), new Put(Flash, 1, Zone.High)),
        new(Free,   Shape.Full,     6,   Paint.Bands,    3,      18,    8400 , new Put(FlyBuddy, 3, Zone.Low)),
        new(Free,   Shape.Arch,     7,   Paint.Stripes,  4,      24,    5250 , new Put(FlyBuddy, 4, Zone.Low)),
        new(Free,   Shape.Teeth,    7,   Paint.Checker,  4,      15,   10350, new Put(FlyBuddy, 4, Zone.Low), new Put(Star, 2, Zone.High)),
        new(Free,   Shape.Pyramid,  8,   Paint.Chevron,  4,      36,    6200, new Put(FlyBuddy, 5, Zone.Low), new Put(Iron, 4, Zone.High)),
        new(Middle, Shape.Disk,     3,   Paint.Rings,    3,      17,    5450),
        new(Middle, Shape.Disk,     3,   Paint.Wedges,   4,      13,    5550),
        new(Middle, Shape.Flower,   4,   Paint.Rings,    4,      26,    7450, new Put(Bomb, 2)),
        new(Middle, Shape.Disk,     4,   Paint.Wedges,   4,      59,    6200, new Put(Iron, 6)),
        new(Top,    Shape.Full,     7,   Paint.Stripes,  4,      31,   11150, new Put(DoubleNormal, 6)),
        new(Drop,   Shape.Pyramid,  8,   Paint.Bands,    4,      8,    12750 , new Put(Buddy, 4, Zone.Low), new Put(Ice, 6)),
        new(Free,   Shape.Heart,    8,   Paint.Chevron,  4,      17,    7800 , new Put(FlyBuddy, 4, Zone.Low), new Put(Air, 4)),
        new(Top,    Shape.Arch,     8,   Paint.Checker,  4,      17,    8900, new Put(Cloud, 6)),
        new(Drop,   Shape.Diamond,  8,   Paint.Stripes,  5,      17,    9500 , new Put(Buddy, 5, Zone.Low), new Put(AddStep, 2), new Put(Poison, 2)),
        new(Middle, Shape.Disk,     4,   Paint.Rings,    4,      20,    9100, new Put(Artist, 2)),
        new(Top,    Shape.Teeth,    8,   Paint.Bands,    5,      28,   11400 , new Put(Meteor, 2, Zone.High), new Put(Iron, 2, Zone.Low)),
        new(Free,   Shape.Full,     8,   Paint.Stripes,  5,      27,   10650, new Put(IceBuddy, 4, Zone.Low)),
        new(Drop,   Shape.Pyramid,  9,   Paint.Chevron,  5,      16,   10850, new Put(IronBuddy, 3, Zone.Low), new Put(Buddy, 2, Zone.Low), new Put(Bomb, 2, Zone.High)),
        new(Top,    Shape.Full,     8,   Paint.Checker,  5,      37,   12100, new Put(Ice3, 2)),
        new(Middle, Shape.Flower,   4,   Paint.Wedges,   5,      32,   10650, new Put(Bog, 2)),
        new(Top,    Shape.Heart,    8,   Paint.Stripes,  5,      22,    8850, new Put(Pollute, 2, Zone.Low)),
        new(Drop,   Shape.Full,     8,   Paint.Bands,    5,      31,   11650 , new Put(Buddy, 4, Zone.Low), new Put(Sky, 2, Zone.Low), new Put(Color3, 2, Zone.High)),
        new(Free,   Shape.Arch,     9,   Paint.Chevron,  5,      13,    9100, new Put(Big3Buddy, 2, Zone.Low), new Put(FlyBuddy, 2, Zone.Low), new Put(Gold, 2, Zone.High)),
        new(Top,    Shape.Diamond,  9,   Paint.Checker,  5,      24,   10650, new Put(ChangeBubble2, 4), new Put(Plaster, 1, Zone.High)),
        new(Middle, Shape.Disk,     4,   Paint.Rings,    5,      55,   10650, new Put(TimePoison, 2), new Put(Star, 2)),
        new(Drop,   Shape.Teeth,    9,   Paint.Stripes,  5,      31,   10650, new Put(Buddy, 4, Zone.Low), new Put(CreateBubble, 2, Zone.High), new Put(BubbleType.Random, 2)),
        new(Free,   Shape.Full,     8,   Paint.Random,   4,      22,   10650, new Put(FlyBuddy, 4, Zone.Low), new Put(StepBubble, 2), new Put(Bog2, 1, Zone.High)),
        new(Top,    Shape.Pyramid,  9,   Paint.Chevron,  5,      25,    8750, new Put(Color7, 1, Zone.High), new Put(IceToxin, 4), new Put(AddStep5, 2)),
        new(Free,   Shape.Full,     9,   Paint.Bands,    5,      29,   14450, new Put(Big7Buddy, 1, Zone.High), new Put(FlyBuddy, 2, Zone.Low), new Put(Ice7, 1, Zone.Low), new Put(BubbleAddBubble2, 2)),
    ];
}
