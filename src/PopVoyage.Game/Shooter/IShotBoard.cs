using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// What the launcher, the shot and its queue ask of the board: its cells and turn, where an
/// aimed shot lands, the booster marks and colour highlights, the landing itself, an Air
/// piece popped on the way, and the lost-level check after the last shot.
/// </summary>
public interface IShotBoard : IBoardColors
{
    Bubble?[,] grid { get; }

    int row { get; }

    int col { get; }

    /// <summary>Each cell's centre, local to the field.</summary>
    Vector2[,] localPos { get; }

    int mapID { get; }

    /// <summary>How far the field is lifted now, in world units.</summary>
    float MapY { get; }

    /// <summary>The turning field's angle (degrees) and speed.</summary>
    float mapEuler { get; }

    float rotateSpeed { get; }

    bool Inside(int r, int c);

    Vector2 GetWorldPos(int r, int c);

    void GetListBubblesNearCell(Vec2 cell, List<Bubble> result);

    Bubble? CheckPos(Vector2 pos);

    /// <summary>Where <see cref="CheckPos"/> finds nothing at any point, as the field stands now.</summary>
    OpenField OpenField();

    bool IsHaveNearCell(Vector2 pos);

    Vec2 GetFreeGridInRadius(Vector2 pos);

    void SetSelectedRainBow(Vec2 cell);

    void SetSelectedFireball(Vec2 cell);

    void SetSelectedShuriken(Vec2 cell);

    void ResetSelectedBubbles();

    void ResetSelectedShuriken();

    void HighlightBubbles(BubbleColor color);

    void DisableAllHighlightBubbles(BubbleColor color);

    void InsertBullet(BulletType bulletType, Vec2 cell, BubbleData bulletData, Vector2 lastDirect, Vector2 lastPos);

    void RotateMap(Vec2 cell, Vector2 directForce, Vector2 cellLocalPos);

    void RemoveBubble(int r, int c, bool isCheckTop);

    void CheckGameOver(bool forceGameOver);
}
