using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>The pieces next to the cell the last shot landed in, marked visited; the shot's reactions read it. Filled again at each landing.</summary>
    public readonly List<Bubble> listNearInsert = new(6);

    /// <summary>The shot in progress: what it did, read by its end of shot.</summary>
    public readonly ShotInProgress shot = new();

    /// <summary>Seconds from a landing that set nothing off to its end of shot.</summary>
    public const float FINISH_SHOOT_DELAY = 0.15f;

    /// <summary>
    /// A shot of <paramref name="bulletType"/> carrying <paramref name="bulletData"/> landed
    /// in <paramref name="cell"/>, flying along <paramref name="lastDirect"/> to
    /// <paramref name="lastPos"/> (world units). Its reactions run at once: a plain shot
    /// becomes a piece and its neighbours meet the reactions (air, bogs, matching, contact, and
    /// for a miss pollution and the second bog); a booster runs its own action and is reported
    /// to analytics; the plasters count down, unless a bog, pollution or a second bog took the
    /// shot. What the shot still has going (a bog's swallow, the shuriken's flight) goes on in a
    /// routine. Then the shot ends: the end of shot starts in this course and nowhere else, once per shot.
    /// </summary>
    public void InsertBullet(BulletType bulletType, Vec2 cell, BubbleData bulletData, Vector2 lastDirect, Vector2 lastPos)
    {
        var bullet = Host.Services.Get<ObjectInstanceManager>().bullet;
        if (bullet != null) bullet.type = BulletType.Normal;
        shot.Begin(cell);
        if (LandingReactions(bulletType, cell, bulletData, lastDirect) is { } finishDelay) FinishShoot(finishDelay, cell);
    }

    // Answers the delay of the end of shot, or null when a routine goes on with the course and ends it.
    private float? LandingReactions(BulletType bulletType, Vec2 cell, BubbleData bulletData, Vector2 lastDirect)
    {
        switch (bulletType)
        {
            case BulletType.Normal:
                if (LandPlainShot(cell, bulletData, lastDirect) is not { } bog) return ReactToPlainShot(cell, bulletData);
                StartRoutine(SwallowedShot(bog, cell));
                return null;
            case BulletType.Shuriken:
                StartRoutine(ShurikenCourse(cell));
                return null;
            case BulletType.Rainbow:
                float rainbowDelay = RainbowBoosterHandle(cell, bulletData);
                AfterBooster(bulletType);
                return rainbowDelay;
            case BulletType.Fireball:
                (cameraController ?? Host.Services.Get<ObjectInstanceManager>().cameraController)?.ShakeCamera();
                float fireDelay = FireballBoosterHandle(cell.R, cell.C);
                AfterBooster(bulletType);
                return fireDelay;
            default:
                return 0f;
        }
    }

    private IEnumerator<Wait> SwallowedShot(Bubble bog, Vec2 cell)
    {
        yield return Wait.Seconds(BOG_SWALLOW_SECONDS);
        SwallowIntoBog(bog, cell);
        FinishShoot(0f, cell);
    }

    private IEnumerator<Wait> ShurikenCourse(Vec2 cell)
    {
        var flight = ShurikenBoosterHandle(cell);
        // the first cut comes at the landing, before the plasters' turn
        bool flying = flight.MoveNext();
        AfterBooster(BulletType.Shuriken);
        for (; flying; flying = flight.MoveNext()) yield return flight.Current;
        FinishShoot(ShurikenChainsLeft(), cell);
    }

    // The shot becomes a piece and the field gives a little where it struck; answers the bog
    // that swallows it, if one does (no matching then).
    private Bubble? LandPlainShot(Vec2 cell, BubbleData bulletData, Vector2 lastDirect)
    {
        Insert(cell.R, cell.C, bulletData.ID, true, false);
        Host.Services.Get<ObjectInstanceManager>().bullet?.AddForce(cell, GetDirect(lastDirect));
        ClearVisited();
        GetListBubblesNearCell(cell, 0, listNearInsert);
        return CheckBubbleInsertTransform(cell, listNearInsert);
    }

    // Matching, then contact; a miss may still spread pollution or feed a second bog, which
    // take the shot. Answers the delay of the end of shot.
    private float ReactToPlainShot(Vec2 cell, BubbleData bulletData)
    {
        var piece = grid[cell.R, cell.C];
        if (CheckSimilarBubbles(cell, bulletData)) shot.shootSuccess = true;
        // the shot's own cell is never searched again by this shot's reactions
        if (piece != null && grid[cell.R, cell.C] == piece) piece.visited = true;
        var contact = CheckNearBubble(cell, listNearInsert, shot.shootSuccess, true, bulletData.color);
        if (contact.setOff) shot.shootSuccess = true;
        if (!shot.shootSuccess)
        {
            CheckBubbleInsertPolluteTransform(cell, listNearInsert);
            CheckInsertBogBubble2(cell, listNearInsert);
            if (shot.isHavePollute || shot.isHaveBog2) return contact.finishDelay;
        }
        if (grid[cell.R, cell.C] is { } missed) effectController?.ShowEffectNoMatch(missed);
        UpdatePlasterBubbles();
        return contact.finishDelay;
    }

    private void AfterBooster(BulletType bulletType)
    {
        LogBoosterUse(bulletType);
        UpdatePlasterBubbles();
    }

    private void LogBoosterUse(BulletType bulletType)
    {
        string? name = bulletType switch
        {
            BulletType.Rainbow => "game_scene_use_booster_rainbow",
            BulletType.Shuriken => "game_scene_use_booster_shuriken",
            BulletType.Fireball => "game_scene_use_booster_fireball",
            _ => null,
        };
        if (name == null) return;
        analytics.LogEvent("game_scene_use_booster", AnalyticsParameter.Of("level_name", AnalyticsFormat.LevelName(mapID)));
        analytics.LogEvent(name);
    }
}
