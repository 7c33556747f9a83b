using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    private readonly Dictionary<(BubbleType, BubbleColor), int> piecesOfPair = new();

    // Before play the level's effects are made for the field it holds: every piece can pop or
    // drop once, with its kind's effect and a floating score, and every goal piece bursts once
    // as it leaves, so a cascade or the win takes copies ready instead of making them in play.
    private void PrepareEffects()
    {
        if (Host.Services.Get<ObjectInstanceManager>().effectController is not { } effects) return;
        piecesOfPair.Clear();
        int pieces = 0;
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
            {
                if (grid[r, c] is not { } piece || !piece.IsMain(r, c)) continue;
                pieces++;
                var pair = (piece.type, piece.data.color);
                piecesOfPair[pair] = piecesOfPair.GetValueOrDefault(pair) + 1;
            }
        foreach (var (pair, count) in piecesOfPair) effects.Prepare(pair, count);
        effects.PrepareScores(pieces);
        Host.Services.Find<PoolManager>()?.Prepare(targetBursts: GameManager.countTarget);
    }
}
