using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>Firing and the flight along the traced path.</summary>
public partial class Bullet
{
    /// <summary>Trail per colour index (0 to 6 by colour, 7 for boosters); set in the scene.</summary>
    public ShotTrail?[] effectBulletTrail = new ShotTrail?[8];

    /// <summary>The path of the last shot fired: start, bounces, then the landing cell's centre or the burst point.</summary>
    public IReadOnlyList<Vector2> ShotPath => shotPath;

    // Paused by SetStateMove(false): the flight keeps its place and waits.
    private bool flightPaused;

    /// <summary>
    /// Fire along a unit direction (world). The shot flies to the free cell at the end of
    /// its path, or, when there is none, to the end point where it bursts. A normal shot
    /// spends a move; a booster does not.
    /// </summary>
    public void ShootBullet(Vector2 direction)
    {
        state = BulletState.Move;
        var (end, lastDirection) = TracePath(direction, shotPath);
        Vec2? cell = null;
        if (gameCtr != null && gameCtr.IsHaveNearCell(end))
        {
            cell = gameCtr.GetFreeGridInRadius(end);
            shotPath.Add(gameCtr.GetWorldPos(cell.R, cell.C));
        }
        else shotPath.Add(end);

        if (type == BulletType.Normal)
        {
            gunCtr?.UpdateMove(-1);
            GameDefine.PLAYED = true;
            Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BubbleShoot);
        }
        else Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BoosterShoot);
        if (GameDefine.NUMBER_SHOTS + GameDefine.MOVE_BONUS == 0) HideQueue();

        flightPaused = false;
        bulletShoot = StartRoutine(Fly(cell, lastDirection, end));
    }

    /// <summary>Resume (true) or hold (false) a running flight, for pausing the game.</summary>
    public void SetStateMove(bool isStart) => flightPaused = !isStart;

    private IEnumerator<Wait> Fly(Vec2? cell, Vector2 lastDirection, Vector2 end)
    {
        var trail = cell != null ? TrailOfShot() : null;
        trail?.StartTrail(Node);
        int last = shotPath.Count - 2;
        for (int i = 0; i <= last; i++)
        {
            var from = shotPath[i];
            var to = shotPath[i + 1];
            float duration = Vector2.Distance(from, to) / speed;
            float timer = 0f;
            while (true)
            {
                if (!flightPaused) timer += Time.DeltaTime;
                float t = duration > 0f ? MathF.Min(1f, timer / duration) : 1f;
                Node.Position = Vector2.Lerp(from, to, t);
                if (t >= 1f) break;
                yield return Wait.Frame;
            }
            if (i < last) FlashWall(Node.Position);
        }
        trail?.StopTrail();
        bulletShoot = null;
        if (cell != null) StopRun(cell, lastDirection, end);
        else StopRun();
    }

    // Wall flashes go to the side of the field the shot is on.
    private const float FieldMiddleX = 5.5f;

    // The flash sits on the wall the shot bounced off, at its height.
    private void FlashWall(Vector2 at)
    {
        int index = ColorIndex;
        if (index < 0 || at.X == FieldMiddleX) return;
        float x = at.X > FieldMiddleX ? at.X + GameDefine.BUBBLE_RADIUS : at.X - GameDefine.BUBBLE_RADIUS;
        Host.Services.Get<PoolManager>().GetEffectWall(index, new Vector2(x, at.Y));
    }

    private ShotTrail? TrailOfShot()
    {
        int index = ColorIndex;
        return index >= 0 && index < effectBulletTrail.Length ? effectBulletTrail[index] : null;
    }
}
