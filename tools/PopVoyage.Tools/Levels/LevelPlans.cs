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
        new(Top,    Shape.Full,     4,   Paint.Bands,    3,      10,   3900),
        new(Top,    Shape.Full,     5,   Paint.Stripes,  3,      15,   9350),
        new(Top,    Shape.Pyramid,  6,   Paint.Bands,    3,      10,   7100),
        new(Top,    Shape.Arch,     6,   Paint.Stripes,  3,      15,   7700),
        new(Top,    Shape.Heart,    7,   Paint.Chevron,  4,      13,   8550),
        new(Top,    Shape.Teeth,    6,   Paint.Checker,  4,      15,   9700),
        new(Top,    Shape.Diamond,  7,   Paint.Stripes,  4,      10,   8050),
        new(Top,    Shape.Full,     7,   Paint.Chevron,  4,      19,  12050),
        new(Top,    Shape.Pyramid,  7,   Paint.Bands,    4,      10,   7850, new Put(Bomb, 2)),
        new(Top,    Shape.Arch,     7,   Paint.Checker,  4,      22,  10500, new Put(Fire, 2)),
        new(Drop,   Shape.Full,     6,   Paint.Stripes,  3,      9,  12050 , new Put(Buddy, 3, Zone.Low)),
        new(Drop,   Shape.Pyramid,  7,   Paint.Bands,    4,      9,  10150 , new Put(Buddy, 4, Zone.Low)),
        new(Drop,   Shape.Heart,    7,   Paint.Stripes,  4,      9,   6050 , new Put(Buddy, 4, Zone.Low), new Put(Bomb, 2, Zone.High)),
        new(Drop,   Shape.Diamond,  8,   Paint.Chevron,  4,      9,   9550 , new Put(Buddy, 5, Zone.Low), new Put(Flash, 1, Zone.High)),
        new(Free,   Shape.Full,     6,   Paint.Bands,    3,      9,   8450 , new Put(FlyBuddy, 3, Zone.Low)),
        new(Free,   Shape.Arch,     7,   Paint.Stripes,  4,      9,   6750 , new Put(FlyBuddy, 4, Zone.Low)),
        new(Free,   Shape.Teeth,    7,   Paint.Checker,  4,      15,   8250, new Put(FlyBuddy, 4, Zone.Low), new Put(Star, 2, Zone.High)),
        new(Free,   Shape.Pyramid,  8,   Paint.Chevron,  4,      14,   9150, new Put(FlyBuddy, 5, Zone.Low), new Put(Iron, 4, Zone.High)),
        new(Middle, Shape.Disk,     3,   Paint.Rings,    3,      10,   3900),
        new(Middle, Shape.Disk,     3,   Paint.Wedges,   4,      10,   4000),
        new(Middle, Shape.Flower,   4,   Paint.Rings,    4,      15,   8800, new Put(Bomb, 2)),
        new(Middle, Shape.Disk,     4,   Paint.Wedges,   4,      10,   6900, new Put(Iron, 6)),
        new(Top,    Shape.Full,     7,   Paint.Stripes,  4,      11,  11400, new Put(DoubleNormal, 6)),
        new(Drop,   Shape.Pyramid,  8,   Paint.Bands,    4,      8,  11900 , new Put(Buddy, 4, Zone.Low), new Put(Ice, 6)),
        new(Free,   Shape.Heart,    8,   Paint.Chevron,  4,      8,   8900 , new Put(FlyBuddy, 4, Zone.Low), new Put(Air, 4)),
        new(Top,    Shape.Arch,     8,   Paint.Checker,  4,      14,  16000, new Put(Cloud, 6)),
        new(Drop,   Shape.Diamond,  8,   Paint.Stripes,  5,      8,   9400 , new Put(Buddy, 5, Zone.Low), new Put(AddStep, 2), new Put(Poison, 2)),
        new(Middle, Shape.Disk,     4,   Paint.Rings,    4,      16,   6550, new Put(Artist, 2)),
        new(Top,    Shape.Teeth,    8,   Paint.Bands,    5,      9,   8200 , new Put(Meteor, 2, Zone.High), new Put(Iron, 2, Zone.Low)),
        new(Free,   Shape.Full,     8,   Paint.Stripes,  5,      15,   9150, new Put(IceBuddy, 4, Zone.Low)),
        new(Drop,   Shape.Pyramid,  9,   Paint.Chevron,  5,      10,   6950, new Put(IronBuddy, 3, Zone.Low), new Put(Buddy, 2, Zone.Low), new Put(Bomb, 2, Zone.High)),
        new(Top,    Shape.Full,     8,   Paint.Checker,  5,      22,  20000, new Put(Ice3, 2)),
        new(Middle, Shape.Flower,   4,   Paint.Wedges,   5,      12,   5500, new Put(Bog, 2)),
        new(Top,    Shape.Heart,    8,   Paint.Stripes,  5,      10,  11600, new Put(Pollute, 2, Zone.Low)),
        new(Drop,   Shape.Full,     8,   Paint.Bands,    5,      8,  12250 , new Put(Buddy, 4, Zone.Low), new Put(Sky, 2, Zone.Low), new Put(Color3, 2, Zone.High)),
        new(Free,   Shape.Arch,     9,   Paint.Chevron,  5,      13,  10200, new Put(Big3Buddy, 2, Zone.Low), new Put(FlyBuddy, 2, Zone.Low), new Put(Gold, 2, Zone.High)),
        new(Top,    Shape.Diamond,  9,   Paint.Checker,  5,      15,  25500, new Put(ChangeBubble2, 4), new Put(Plaster, 1, Zone.High)),
        new(Middle, Shape.Disk,     4,   Paint.Rings,    5,      20,   6450, new Put(TimePoison, 2), new Put(Star, 2)),
        new(Drop,   Shape.Teeth,    9,   Paint.Stripes,  5,      12,  14150, new Put(Buddy, 4, Zone.Low), new Put(CreateBubble, 2, Zone.High), new Put(BubbleType.Random, 2)),
        new(Free,   Shape.Full,     8,   Paint.Random,   4,      24,  15350, new Put(FlyBuddy, 4, Zone.Low), new Put(StepBubble, 2), new Put(Bog2, 1, Zone.High)),
        new(Top,    Shape.Pyramid,  9,   Paint.Chevron,  5,      17,  15750, new Put(Color7, 1, Zone.High), new Put(IceToxin, 4), new Put(AddStep5, 2)),
        new(Free,   Shape.Full,     9,   Paint.Bands,    5,      14,  14050, new Put(Big7Buddy, 1, Zone.High), new Put(FlyBuddy, 2, Zone.Low), new Put(Ice7, 1, Zone.Low), new Put(BubbleAddBubble2, 2)),
    ];
}
