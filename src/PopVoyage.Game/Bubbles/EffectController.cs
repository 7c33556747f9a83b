using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Shows the pop effects of bubble kinds from ready copies keyed by (kind, colour), and the
/// floating score and no-match mark (EffectController.Marks.cs). Copies are made by
/// <see cref="SetData"/> and on demand, live under this node when idle and are never
/// destroyed: a pool only grows.
/// </summary>
public sealed partial class EffectController : GameComponent
{
    /// <summary>Seconds a copy stays shown beyond its effect's duration.</summary>
    public const float PutAwayMargin = 0.1f;

    /// <summary>The pair whose effect stands in for a pair with none.</summary>
    public static readonly (BubbleType, BubbleColor) FallbackPair = (BubbleType.Normal, BubbleColor.Blue);

    private readonly Func<string, Func<Node>?> findTemplate;
    private readonly Dictionary<(BubbleType, BubbleColor), Vector2> templateScales = new();

    /// <summary>The catalogue, for the rotation of a kind's effect; none turns no effect.</summary>
    public BubbleManager? bubbleManager;

    /// <summary>One entry per pool; after SetData each name holds its kind's name.</summary>
    public EffectType[] listEffTypes = [];

    /// <summary>Hidden, ready copies per pair.</summary>
    public readonly Dictionary<(BubbleType, BubbleColor), NodePool<Node>> effDatas = new();

    // each pair's copies show for one duration, so one queue per pair puts them away in order
    private readonly Dictionary<(BubbleType, BubbleColor), DelayedWith<Node>> putAways = new();

    public readonly Dictionary<(BubbleType, BubbleColor), Func<Node>> effDataPrefabs = new();

    /// <summary>Index of each pair's entry in <see cref="listEffTypes"/>.</summary>
    public readonly Dictionary<(BubbleType, BubbleColor), int> effDataTimes = new();

    /// <summary>Pairs that share another pair's copies.</summary>
    public Dictionary<(BubbleType, BubbleColor), (BubbleType, BubbleColor)> dataFix = new();

    /// <param name="findTemplate">The effect template of an effect name; null when there is none.</param>
    /// <param name="bubbleManager">The catalogue, for effect rotations.</param>
    public EffectController(Func<string, Func<Node>?> findTemplate, BubbleManager? bubbleManager = null)
    {
        this.findTemplate = findTemplate;
        this.bubbleManager = bubbleManager;
        hideNoMatch = HideNoMatch;
        keepScore = new(this, KeepScore);
    }

    public Node thisT => Node;

    /// <summary>
    /// Takes the catalogue's effect table and makes every pool's ready copies, hidden under
    /// this node. An entry whose template is unknown is logged and left out, so its kinds
    /// show the fall-back. Throws InvalidDataException when a pair is listed twice.
    /// </summary>
    public void SetData(Dictionary<(BubbleType, BubbleColor), (BubbleType, BubbleColor)> dataFix, EffectType[] effectTypes)
    {
        this.dataFix = dataFix;
        listEffTypes = effectTypes;
        for (int i = 0; i < listEffTypes.Length; i++)
        {
            ref var entry = ref listEffTypes[i];
            entry.name = entry.type.ToString();
            var pair = (entry.type, entry.color);
            if (effDatas.ContainsKey(pair))
                throw new InvalidDataException($"EffectController: {pair} is listed twice");
            var template = findTemplate(entry.effectPrefab);
            if (template == null)
            {
                Host.Log.Write($"EffectController: no effect template {entry.effectPrefab} for {pair}");
                continue;
            }
            effDataPrefabs[pair] = template;
            effDataTimes[pair] = i;
            var ready = NodePool<Node>.OfNodes((int)entry.preloadNumber);
            for (int n = 0; n < (int)entry.preloadNumber; n++) ready.ReturnUnchecked(MakeCopy(pair));
            effDatas[pair] = ready;
            putAways[pair] = new(this, copy => PutAway(copy, pair));
        }
    }

    /// <summary>
    /// Shows the effect of <paramref name="pair"/> (or of the pair it shares copies with;
    /// (Normal, Blue) when it has none) at the world <paramref name="position"/>, hung under
    /// <paramref name="parent"/> when one is given. The copy is hidden and made ready again
    /// after its duration + <see cref="PutAwayMargin"/> seconds.
    /// </summary>
    public void ShowEffect((BubbleType, BubbleColor) pair, Vector2 position, Node? parent = null)
    {
        if (dataFix.TryGetValue(pair, out var shared)) pair = shared;
        if (!effDatas.ContainsKey(pair)) pair = FallbackPair;
        if (!effDatas.TryGetValue(pair, out var ready))
        {
            Host.Log.Write($"EffectController: no effect for {pair}");
            return;
        }

        var copy = ready.TryTakeNewest(out var idle) ? idle : MakeCopy(pair);
        var scale = templateScales[pair];
        if (copy.LocalScale != scale) copy.LocalScale = scale;
        copy.Position = position;
        int rotation = bubbleManager?.GetRotation(pair) ?? 0;
        if (rotation != 0) copy.Rotation = rotation;
        if (parent != null) copy.SetParent(parent);
        copy.SetActive(true);

        putAways[pair].After(listEffTypes[effDataTimes[pair]].duration + PutAwayMargin, copy);
    }

    /// <summary>
    /// Makes idle copies of the effect <see cref="ShowEffect"/> shows for <paramref name="pair"/>
    /// until at least <paramref name="count"/> wait, so that many can show at once without one made in play.
    /// </summary>
    public void Prepare((BubbleType, BubbleColor) pair, int count)
    {
        if (dataFix.TryGetValue(pair, out var shared)) pair = shared;
        if (!effDatas.ContainsKey(pair)) pair = FallbackPair;
        if (!effDatas.TryGetValue(pair, out var ready)) return;
        while (ready.Count < count) ready.ReturnUnchecked(MakeCopy(pair));
        putAways[pair].Reserve(count);
    }

    // Back under this node as well: a copy left under a piece would follow it, and die with it.
    private void PutAway(Node copy, (BubbleType, BubbleColor) pair)
    {
        if (copy.IsDestroyed) return;
        copy.SetActive(false);
        copy.SetParent(Node);
        effDatas[pair].Return(copy);
    }

    // A hidden copy under this node; the first copy made gives the template's scale.
    private Node MakeCopy((BubbleType, BubbleColor) pair)
    {
        var copy = effDataPrefabs[pair]();
        copy.SetActive(false);
        copy.SetParent(Node, worldPositionStays: false);
        templateScales.TryAdd(pair, copy.LocalScale);
        return copy;
    }
}
