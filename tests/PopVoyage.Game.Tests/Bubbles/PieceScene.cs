using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Tests.Meta;
using PopVoyage.Engine;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Scenes;

namespace PopVoyage.Game.Tests.Bubbles;

/// <summary>
/// The level scene as the game builds it, for tests of single pieces: pieces come from its
/// pool and hang under the field; its tutorials are off.
/// </summary>
internal sealed class PieceScene : IDisposable
{
    public PieceScene()
    {
        Host.Scenes.Register("Pieces", scene =>
        {
            Level = MainGameScene.Build(scene, SilentSounds.Table());
            Level.Tutorials.tutorialDatas = [];
        });
        Host.LoadScene("Pieces");
    }

    public HeadlessHost Host { get; } = new();

    public LevelScene Level { get; private set; } = null!;

    public PoolObj Pool => Level.Pool;

    /// <summary>The field's node, where the pool hangs its pieces.</summary>
    public Node Board => Level.Board.Node;

    public BubbleManager Catalogue => Host.Get<ObjectInstanceManager>().bubbleManager!;

    /// <summary>A piece of (kind, colour) dressed and placed as the board places one.</summary>
    public Bubble Place(BubbleType type, BubbleColor color, int row = 0, int col = 0, Vector2 at = default)
    {
        var data = Catalogue.GetData((type, color));
        var bubble = Pool.GetBubble(data.ID, forceNewBall: false);
        bubble.SetSpriteData(data);
        bubble.SetBubbleType(data.type);
        bubble.allowForce = data.allowForce;
        bubble.status = BubbleStatus.Active;
        (bubble.row, bubble.col) = (row, col);
        bubble.SetLocalPos(at);
        return bubble;
    }

    public int Idle(PoolItem kind) => Pool.listDict[kind].Count;

    /// <summary>Names of the effect copies and floating scores that show now.</summary>
    public List<string> ShownEffects() =>
        [.. Level.Effects.Node.Children.Concat(Board.Children)
            .Where(n => n.ActiveInHierarchy && (n.GetComponent<EffectPlayer>() != null || n.GetComponent<FloatingScore>() != null)).Select(n => n.Name)];

    public void Dispose() => Host.Dispose();
}

/// <summary>A grid that answers neighbour lookups from a fixed table of cells.</summary>
internal sealed class FakeNeighbours : IBubbleNeighbours
{
    public readonly Dictionary<(int, int), List<Bubble>> near = new();

    public void GetListBubblesNearCell(Vec2 cell, List<Bubble> result)
    {
        result.Clear();
        if (near.TryGetValue((cell.R, cell.C), out var pieces)) result.AddRange(pieces);
    }

    public void GetListBubbles7NearCell(Vec2 cell, List<Bubble> result) => GetListBubblesNearCell(cell, result);
}
