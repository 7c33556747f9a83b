using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>The catalogue as the level tools look it up.</summary>
public static class LevelKinds
{
    public static readonly IReadOnlyDictionary<int, BubbleData> ById = BubbleCatalog.Create().ToDictionary(d => d.ID);

    public static readonly IReadOnlyDictionary<(BubbleType, BubbleColor), int> IdOf =
        ById.Values.ToDictionary(d => (d.type, d.color), d => d.ID);

    /// <summary>Kinds that count toward the goal of the drop and free modes.</summary>
    public static bool IsGoalBuddy(BubbleType type) => type is BubbleType.Buddy or BubbleType.FlyBuddy
        or BubbleType.IronBuddy or BubbleType.IceBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy;

    public static BubbleType TypeOf(int id) => ById.TryGetValue(id, out var data) ? data.type : BubbleType.None;
}
