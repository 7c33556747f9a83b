using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Tests.Meta;
using PopVoyage.Engine;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Bubbles;

/// <summary>
/// A game scene cut down to what a piece needs: the registry with the shipped catalogue,
/// the pool with the piece template and its visuals (plus shadows), and a board node.
/// </summary>
internal sealed class PieceScene : IDisposable
{
    public PieceScene()
    {
        var catalogue = BubbleCatalog.Create();
        Host.Scenes.Register("Pieces", scene =>
        {
            SoundManager.Create(scene, SilentSounds.Table());
            var registry = new ObjectInstanceManager(new NullAnalytics(), 1, 0)
            {
                bubbleManager = new BubbleManager(catalogue, new FakeBoardColors(), new GameRandom(3), Host.Log)
                {
                    bogBubbleLevels = BubbleCatalog.BogBubbleLevels,
                },
            };
            scene.CreateNode("Registry").AddComponent(registry);
            Board = scene.CreateNode("Board");
            // effects as bare nodes named after their template, so a shown copy says which it is
            var effects = scene.CreateNode("Effects").AddComponent(new EffectController(name => () => new Node(name))
            {
                effScore = EffectTemplates.Score,
            });
            var table = registry.bubbleManager!.ApplyEffect();
            effects.SetData(table.DataFix, table.EffectTypes);
            registry.effectController = effects;
            Pool = scene.CreateNode("Pool").AddComponent(new PoolObj
            {
                listInputObj = [.. PieceVisuals.Create(catalogue),
                    new InputObj(PoolItem.BubbleShadow, () => new Node("shadow"), 1, isDeActive: true, isHide: false)],
                bubbleTemplate = BubblePiece.Create,
                ItemParent = Board,
            });
        });
        Host.LoadScene("Pieces");
    }

    public HeadlessHost Host { get; } = new();

    public PoolObj Pool { get; private set; } = null!;

    public Node Board { get; private set; } = null!;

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
        [.. Host.Get<ObjectInstanceManager>().effectController!.Node.Children.Concat(Board.Children)
            .Where(n => n.ActiveInHierarchy && n.GetComponent<Bubble>() == null).Select(n => n.Name)];

    public void Dispose() => Host.Dispose();
}

/// <summary>A grid that answers neighbour lookups from a fixed table of cells.</summary>
internal sealed class FakeNeighbours : IBubbleNeighbours
{
    public readonly Dictionary<(int, int), List<Bubble>> near = new();

    public List<Bubble> GetListBubblesNearCell(Vec2 cell) => near.GetValueOrDefault((cell.R, cell.C)) ?? [];

    public List<Bubble> GetListBubbles7NearCell(Vec2 cell) => GetListBubblesNearCell(cell);
}
