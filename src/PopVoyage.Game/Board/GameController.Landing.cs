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
    /// neighbours are gathered for the reactions (air, bogs, matching, contact, and for a
    /// miss pollution and the second bog); a booster runs its own action and is reported to
    /// analytics. Last, the plasters count down, unless a bog, pollution or a second bog took
    /// the shot.
    /// </summary>
    public void InsertBullet(Bullet.BulletType bulletType, Vec2 cell, BubbleData bulletData, Vector2 lastDirect, Vector2 lastPos)
    {
        var bullet = Host.Services.Find<ObjectInstanceManager>()?.bullet;
        if (bullet != null) bullet.type = Bullet.BulletType.Normal;
        shootSuccess = false;
        onEffectSimilar = false;
        finishedShoot = false;
        if (bulletType == Bullet.BulletType.Normal)
        {
            bool inserted = false;
            Insert(cell.R, cell.C, bulletData.ID, true, ref inserted, false);
            var shot = grid[cell.R, cell.C];
            // the field gives a little where the shot struck
            bullet?.AddForce(cell, GetDirect(lastDirect));
            ClearVisited();
            listNearInsert = GetListBubblesNearCell(cell, 0);
            isHaveBog = isHavePollute = isHaveBog2 = false;
            // a bog ends the shot itself
            CheckBubbleInsertTransform(cell, listNearInsert);
            if (isHaveBog) return;
            CheckSimilarBubbles(cell, bulletData, ref shootSuccess);
            // the shot's own cell is never searched again by this shot's reactions
            if (shot != null && grid[cell.R, cell.C] == shot) shot.visited = true;
            // the contact reactions start the end of shot once their chain is over
            CheckNearBubble(cell, listNearInsert, ref shootSuccess, true, bulletData.color);
            if (!shootSuccess)
            {
                CheckBubbleInsertPolluteTransform(cell, listNearInsert);
                CheckInsertBogBubble2(cell, listNearInsert);
                if (isHavePollute || isHaveBog2) return;
            }
            if (grid[cell.R, cell.C] is { } missed) effectController?.ShowEffectNoMatch(missed);
        }
        else
        {
            switch (bulletType)
            {
                case Bullet.BulletType.Rainbow: RainbowBoosterHandle(cell, ref shootSuccess, bulletData); break;
                case Bullet.BulletType.Shuriken: ShurikenBoosterHandle(cell); break;
                case Bullet.BulletType.Fireball:
                    (cameraController ?? Host.Services.Find<ObjectInstanceManager>()?.cameraController)?.ShakeCamera();
                    FireballBoosterHandle(cell.R, cell.C);
                    break;
            }
            LogBoosterUse(bulletType);
        }
        UpdatePlasterBubbles();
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
