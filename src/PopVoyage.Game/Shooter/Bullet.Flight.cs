using System.Numerics;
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
        (flightCell, flightLastDirection, flightEnd) = (cell, lastDirection, end);
        flightTrail = cell != null ? TrailOfShot() : null;
        flightTrail?.StartTrail(Node);
        flightLeg = 0;
        BeginLeg();
        EachFrame(flightStep ??= StepFlight);
    }

    /// <summary>Resume (true) or hold (false) a running flight, for pausing the game.</summary>
    public void SetStateMove(bool isStart) => flightPaused = !isStart;

    /// <summary>True while a shot flies; false between shots.</summary>
    public bool IsFlying => flightLeg >= 0;

    // The flight: the leg of the path flown (-1 between shots), its length in seconds and the time into it.
    private int flightLeg = -1;
    private float legSeconds, legTimer;
    private Vec2? flightCell;
    private Vector2 flightLastDirection, flightEnd;
    private ShotTrail? flightTrail;
    private Func<bool>? flightStep;

    // hiding the ball stops its flight where it is, as it stops its routines
    protected override void OnDisable() => flightLeg = -1;

    private void BeginLeg()
    {
        legTimer = 0f;
        if (flightLeg < shotPath.Count - 1) legSeconds = Vector2.Distance(shotPath[flightLeg], shotPath[flightLeg + 1]) / speed;
    }

    // One frame of the flight along the path (a leg finished hands the same frame on to the next),
    // and the landing at its end; answers whether it flies on.
    private bool StepFlight()
    {
        int last = shotPath.Count - 2;
        while (flightLeg <= last)
        {
            if (!flightPaused) legTimer += Time.DeltaTime;
            float t = legSeconds > 0f ? MathF.Min(1f, legTimer / legSeconds) : 1f;
            Node.Position = Vector2.Lerp(shotPath[flightLeg], shotPath[flightLeg + 1], t);
            if (t < 1f) return true;
            if (flightLeg < last) FlashWall(Node.Position);
            flightLeg++;
            BeginLeg();
        }
        flightLeg = -1;
        flightTrail?.StopTrail();
        if (flightCell is { } cell) StopRun(cell, flightLastDirection, flightEnd);
        else StopRun();
        return false;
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
