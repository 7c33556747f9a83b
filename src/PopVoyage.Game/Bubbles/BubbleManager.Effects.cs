using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The effect pools of a scene: one entry per distinct template, and for every other kind
/// that uses an already listed template an alias to the pair that owns it.
/// </summary>
public sealed record EffectTable(
    Dictionary<(BubbleType, BubbleColor), (BubbleType, BubbleColor)> DataFix,
    EffectType[] EffectTypes);

public sealed partial class BubbleManager
{
    /// <summary>
    /// Builds the table for the effect controller's SetData. Kinds sharing a template share
    /// one pool, sized and timed by the first record that names it.
    /// </summary>
    public EffectTable ApplyEffect()
    {
        var retained = new List<BubbleData>();
        var dataFix = new Dictionary<(BubbleType, BubbleColor), (BubbleType, BubbleColor)>();
        foreach (var data in bubbleDatas)
        {
            if (data.effect is null) continue;
            int owner = ListCheck(retained, data.effect);
            if (owner >= 0) dataFix[(data.type, data.color)] = (retained[owner].type, retained[owner].color);
            else retained.Add(data);
        }
        var effectTypes = retained.Select(d => new EffectType
        {
            name = "",
            type = d.type,
            color = d.color,
            effectPrefab = d.effect!,
            duration = d.durationEffect,
            preloadNumber = d.preloadNumber,
        }).ToArray();
        return new EffectTable(dataFix, effectTypes);
    }

    /// <summary>Index of the first record in <paramref name="list"/> with that effect template, -1 if none.</summary>
    public static int ListCheck(List<BubbleData> list, string effect) =>
        list.FindIndex(d => string.Equals(d.effect, effect, StringComparison.Ordinal));
}
