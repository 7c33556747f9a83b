using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// Plays the top bar through on the preview: pops across the field score with a growing
/// combo until the gold threshold is passed, and between them the level's goal pieces
/// leave the field one by one and fly to the counter. Sits on the field's node; its
/// children are the bubbles.
/// </summary>
public sealed class LevelPreviewDemo(UITopController hud) : GameComponent
{
    private const float FirstWait = 1f;
    private const float StepSeconds = 0.35f;
    private const int PopsToGold = 30;

    /// <summary>The pool entry of the stand-in goal pieces: a buddy bubble.</summary>
    public static InputObj GoalPieceInput() => new(PoolItem.ColorBuddy, GoalPiece, 0, isDeActive: true, isHide: false);

    protected override void Start() => StartRoutine(Play());

    private IEnumerator<Wait> Play()
    {
        yield return Wait.Seconds(FirstWait);
        int popScore = Math.Max(1, GameDefine.GOLD_SCORE / PopsToGold);
        int collected = 0;
        for (int step = 0; step < Node.ChildCount; step++)
        {
            var cell = Node.GetChild(Host.Random.Range(0, Node.ChildCount));
            if (!cell.ActiveSelf) continue;
            cell.SetActive(false);
            if (step % 2 == 1 && collected < GameManager.countTarget && Host.Services.Find<PoolObj>()?.GetObj(PoolItem.ColorBuddy) is { } piece)
            {
                collected++;
                piece.Position = cell.Position;
                hud.CollectTarget(piece);
            }
            else if (hud.currentScore < GameDefine.GOLD_SCORE)
            {
                GameDefine.NUMBER_SUCCESS++;
                hud.ShowScore(cell.Position, popScore, useNumberSuccess: true);
            }
            if (collected >= GameManager.countTarget && hud.currentScore >= GameDefine.GOLD_SCORE) yield break;
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private static Node GoalPiece()
    {
        var node = new Node("GoalPiece");
        var back = node.AddComponent<SpriteRenderer>();
        back.SpriteName = "bubble_green";
        back.Size = Vector2.One;
        var buddy = new Node("Buddy", node).AddComponent<SpriteRenderer>();
        buddy.SpriteName = "bubble_buddy_green";
        buddy.Size = Vector2.One;
        buddy.SortingOrder = 1;
        return node;
    }
}
