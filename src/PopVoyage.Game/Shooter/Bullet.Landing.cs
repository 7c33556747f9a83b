using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>The end of a flight: landing in a cell or bursting, and the bounce given to the bubbles it hits.</summary>
public partial class Bullet
{
    // Neighbours of the landing cell, reused for every bounce.
    private readonly List<Bubble> nearScratch = new(6);

    // Landed in a cell: the board takes the shot from here.
    private void StopRun(Vec2 cell, Vector2 lastDirection, Vector2 end)
    {
        state = BulletState.Wait;
        GameState.stateIngame = GameState.StateIngame.Wait;
        ParkOutOfSight();
        if (gameCtr == null) return;
        // the board sets a landed booster back to a plain shot, so the next ball comes from the queue
        gameCtr.InsertBullet(type, cell, bulletData, lastDirection, end);
        // the turning field takes the shot's push about its centre
        if (GameManager.eMode == ModeGame.Buddy_Middle && GameState.state == GameState.State.Ingame)
            gameCtr.RotateMap(cell, lastDirection, gameCtr.localPos[cell.R, cell.C]);
        Host.Services.Find<BoosterAdsController>()?.RefillBoosterBar(GameDefine.REFILL_BOOSTER_STEP);
    }

    // No cell to land in: burst where the path ended and bring the next ball.
    private void StopRun()
    {
        state = BulletState.Wait;
        effectController?.ShowEffect((bulletData.type, bulletData.color), Node.Position);
        ParkOutOfSight();
        type = BulletType.Normal;
        UpdateNewBullet();
    }

    private void ParkOutOfSight()
    {
        RemoveChild();
        Node.LocalPosition = ShotValues.HiddenPos;
    }

    /// <summary>
    /// The landing bounce, called by the board right after it placed the shot in
    /// <paramref name="cell"/>; <paramref name="lastDirect"/> is the shot's last direction in
    /// the field's frame. The piece in the cell is knocked along it; with none there, the
    /// cell's neighbours are knocked away from the cell instead.
    /// </summary>
    public void AddForce(Vec2 cell, Vector2 lastDirect)
    {
        if (gameCtr == null) return;
        if (OnGrid(cell) && gameCtr.grid[cell.R, cell.C] is { } hit)
            hit.AddForce(bunlletForce, lastDirect, timeShake, isDelay: false);
        else
            ForceNearCell(cell, lastDirect);
    }

    private bool OnGrid(Vec2 cell) =>
        cell.R >= 0 && cell.R < gameCtr!.row && cell.C >= 0 && cell.C < gameCtr.col;

    /// <summary>Knocks every neighbour of <paramref name="cell"/> that is not already bouncing, away from the cell and along <paramref name="lastDirect"/>.</summary>
    public void ForceNearCell(Vec2 cell, Vector2 lastDirect)
    {
        if (gameCtr == null) return;
        var centre = gameCtr.GetWorldPos(cell.R, cell.C);
        gameCtr.GetListBubblesNearCell(cell, nearScratch);
        foreach (var bubble in nearScratch)
        {
            if (bubble.running) continue;
            var push = 2 * lastDirect + (bubble.Pos - centre);
            if (push.LengthSquared() < 1e-12f) continue;
            bubble.AddForce(bunlletForce, Vector2.Normalize(push), timeShake, isDelay: true);
        }
    }
}
