namespace PopVoyage.Game.Core;

/// <summary>
/// The bubble kinds. The numbers are stored in level tools, keys and analytics, so they
/// never change; <see cref="None"/> is 200, not 40.
/// </summary>
public enum BubbleType
{
    Normal = 0,
    DoubleNormal = 1,
    Color3 = 2,
    Color7 = 3,
    RotateBuddy = 4,
    Buddy = 5,
    FlyBuddy = 6,
    IronBuddy = 7,
    IceBuddy = 8,
    Big3Buddy = 9,
    Big7Buddy = 10,
    Bomb = 11,
    Fire = 12,
    Flash = 13,
    Star = 14,
    Air = 15,
    Artist = 16,
    Iron = 17,
    Ice = 18,
    Ice3 = 19,
    Ice7 = 20,
    Cloud = 21,
    Pollute = 22,
    Bog = 23,
    Bog2 = 24,
    Meteor = 25,
    Sky = 26,
    Gold = 27,
    IceToxin = 28,
    Poison = 29,
    TimePoison = 30,
    AddStep = 31,
    AddStep5 = 32,
    BubbleAddBubble2 = 33,
    ChangeBubble2 = 34,
    CreateBubble = 35,
    Random = 36,
    StepBubble = 37,
    Rainbow = 38,
    Plaster = 39,

    /// <summary>No kind: an empty cell, or "no special kind".</summary>
    None = 200,
}
