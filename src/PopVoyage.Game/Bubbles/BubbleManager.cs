using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The catalogue of bubble kinds of a game scene: looks records up by level-file ID and
/// by (kind, colour), answering fixed fall-backs with a log line when a key is unknown,
/// and draws random colours and special kinds from the colours on the board.
/// </summary>
public sealed partial class BubbleManager
{
    /// <summary>The order in which colours are always listed (Red comes sixth).</summary>
    public static readonly BubbleColor[] ColorOrder =
    [
        BubbleColor.Blue, BubbleColor.Cyan, BubbleColor.Green, BubbleColor.Purple,
        BubbleColor.Pink, BubbleColor.Red, BubbleColor.Yellow,
    ];

    private readonly GameRandom random;
    private readonly ILog log;

    public readonly IBoardColors gameControl;

    /// <summary>The records as given; the first and second serve as fall-backs.</summary>
    public readonly BubbleData[] bubbleDatas;

    /// <summary>Scene value: the Bog picture per hits left, index = hits - 1.</summary>
    public string[] bogBubbleLevels = [];

    public readonly Dictionary<int, BubbleData> dictionBubbleDatas = new();
    public readonly Dictionary<(BubbleType, BubbleColor), BubbleData> dictionTypeDatas = new();
    public readonly BubbleColor[] bubbleColors;

    /// <summary>
    /// Indexes the records. Throws InvalidDataException when two records share an ID or a
    /// pair, or when the fall-backs are missing (fewer than two records, no (Normal, Blue)).
    /// </summary>
    public BubbleManager(BubbleData[] bubbleDatas, IBoardColors gameControl, GameRandom random, ILog log)
    {
        this.bubbleDatas = bubbleDatas;
        this.gameControl = gameControl;
        this.random = random;
        this.log = log;
        SetDictList();
        bubbleColors = (BubbleColor[])ColorOrder.Clone();
    }

    /// <summary>The record with that ID, else the first record (logged).</summary>
    public BubbleData GetData(int ID)
    {
        if (dictionBubbleDatas.TryGetValue(ID, out var data)) return data;
        log.Write("UnKnow ID : " + ID);
        return bubbleDatas[0];
    }

    /// <summary>
    /// The kind a level table's identifier stands for, the colour placeholders included (a
    /// random colour is a plain bubble); null for an identifier no level may hold.
    /// </summary>
    public BubbleType? KindOfLevelId(int ID) =>
        ID == MathUtils.ID_RANDOM_COLOR ? BubbleType.Normal
        : dictionBubbleDatas.TryGetValue(MathUtils.CurrentId(ID), out var data) ? data.type
        : null;

    /// <summary>The record of that pair, else (Normal, Blue) (logged).</summary>
    public BubbleData GetData((BubbleType type, BubbleColor color) pair)
    {
        if (dictionTypeDatas.TryGetValue(pair, out var data)) return data;
        log.Write("Bug Select new Bubble :" + pair);
        return dictionTypeDatas[(BubbleType.Normal, BubbleColor.Blue)];
    }

    /// <summary>The ID of the pair; 0 when it is unknown.</summary>
    public int GetID((BubbleType type, BubbleColor color) pair) =>
        dictionTypeDatas.TryGetValue(pair, out var data) ? data.ID : 0;

    /// <summary>The rotation of the pair in degrees; 0 when it is unknown.</summary>
    public int GetRotation((BubbleType type, BubbleColor color) pair) =>
        dictionTypeDatas.TryGetValue(pair, out var data) ? data.rotation : 0;

    /// <summary>The drawing order of the ID; for an unknown ID the second record's.</summary>
    public int GetLayer(int ID) =>
        dictionBubbleDatas.TryGetValue(ID, out var data) ? data.layer : bubbleDatas[1].layer;

    private void SetDictList()
    {
        foreach (var data in bubbleDatas)
        {
            if (!dictionBubbleDatas.TryAdd(data.ID, data))
                throw new InvalidDataException($"Bubble catalogue: ID {data.ID} is given twice");
            if (!dictionTypeDatas.TryAdd((data.type, data.color), data))
                throw new InvalidDataException($"Bubble catalogue: {(data.type, data.color)} is given twice");
        }
        if (bubbleDatas.Length < 2 || !dictionTypeDatas.ContainsKey((BubbleType.Normal, BubbleColor.Blue)))
            throw new InvalidDataException("Bubble catalogue: needs two records or more, (Normal, Blue) among them");
    }
}
