using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>Catalogue pieces placed on a <see cref="BoardScene"/> and shots landed on it.</summary>
internal static class BoardPieces
{
    public static BubbleData Data(this BoardScene scene, BubbleType type, BubbleColor color = BubbleColor.None) =>
        scene.Board.bubbleManager!.GetData((type, color));

    public static Bubble Place(this BoardScene scene, BubbleType type, BubbleColor color, int r, int c)
    {
        bool inserted = scene.Board.Insert(r, c, scene.Data(type, color).ID, false, false);
        Assert.True(inserted);
        return scene.Board.grid[r, c]!;
    }

    /// <summary>Red plain pieces on each cell.</summary>
    public static void Reds(this BoardScene scene, params (int r, int c)[] cells)
    {
        foreach (var (r, c) in cells) scene.Place(BubbleType.Normal, BubbleColor.Red, r, c);
    }

    /// <summary>A plain shot of <paramref name="color"/> lands in (r, c).</summary>
    public static void Land(this BoardScene scene, int r, int c, BubbleColor color = BubbleColor.Red) =>
        scene.Board.InsertBullet(BulletType.Normal, new Vec2(r, c), scene.Data(BubbleType.Normal, color),
            Vector2.UnitY, scene.Board.GetWorldPos(r, c));

    public static bool Occupied(this BoardScene scene, int r, int c) => scene.Board.grid[r, c] != null;
}
