using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Services;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>The pieces next to the cell the last shot landed in, marked visited; the shot's reactions read it.</summary>
    public List<Bubble> listNearInsert = new();

    /// <summary>The last shot was swallowed by a bog, spread pollution, or fed a second-kind bog.</summary>
    public bool isHaveBog, isHavePollute, isHaveBog2;

    /// <summary>Seconds from a landing that set nothing off to its end of shot.</summary>
    public const float FINISH_SHOOT_DELAY = 0.15f;

    /// <summary>
    /// A shot of <paramref name="bulletType"/> carrying <paramref name="bulletData"/> landed
    /// in <paramref name="cell"/>, flying along <paramref name="lastDirect"/> to
    /// <paramref name="lastPos"/> (world units). A plain shot becomes a piece there and its
    /// neighbours are gathered for the reactions; a booster runs its own action and is
    /// reported to analytics.
    /// </summary>
    public void InsertBullet(Bullet.BulletType bulletType, Vec2 cell, BubbleData bulletData, Vector2 lastDirect, Vector2 lastPos)
    {
        shootSuccess = false;
        onEffectSimilar = false;
        finishedShoot = false;
        if (bulletType == Bullet.BulletType.Normal)
        {
            bool inserted = false;
            Insert(cell.R, cell.C, bulletData.ID, true, ref inserted, false);
            var shot = grid[cell.R, cell.C];
            ClearVisited();
            listNearInsert = GetListBubblesNearCell(cell, 0);
            isHaveBog = isHavePollute = isHaveBog2 = false;
            CheckSimilarBubbles(cell, bulletData, ref shootSuccess);
            // the shot's own cell is never searched again by this shot's reactions
            if (shot != null && grid[cell.R, cell.C] == shot) shot.visited = true;
            // the contact reactions start the end of shot once their chain is over
            CheckNearBubble(cell, listNearInsert, ref shootSuccess, true, bulletData.color);
            return;
        }
        switch (bulletType)
        {
            case Bullet.BulletType.Rainbow: RainbowBoosterHandle(cell, ref shootSuccess, bulletData); break;
            case Bullet.BulletType.Shuriken: ShurikenBoosterHandle(cell); break;
            case Bullet.BulletType.Fireball:
                (cameraController ?? ObjectInstanceManager.Instance?.cameraController)?.ShakeCamera();
                FireballBoosterHandle(cell.R, cell.C);
                break;
        }
        LogBoosterUse(bulletType);
    }

    private void LogBoosterUse(Bullet.BulletType bulletType)
    {
        string? name = bulletType switch
        {
            Bullet.BulletType.Rainbow => "game_scene_use_booster_rainbow",
            Bullet.BulletType.Shuriken => "game_scene_use_booster_shuriken",
            Bullet.BulletType.Fireball => "game_scene_use_booster_fireball",
            _ => null,
        };
        if (name == null) return;
        analytics.LogEvent("game_scene_use_booster", AnalyticsParameter.Of("level_name", AnalyticsFormat.LevelName(mapID)));
        analytics.LogEvent(name);
    }
}
