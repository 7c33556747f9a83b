using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>The aiming preview and the landing-cell markers of a booster shot.</summary>
public partial class Bullet
{
    /// <summary>Marker on the cell a booster shot will land in.</summary>
    public Node? bShadow;

    /// <summary>The fireball's extra marker, turned with the field.</summary>
    public Node? bShadowFireball;

    /// <summary>Last cell for which a booster preview was shown.</summary>
    public Vec2? vTarget;

    /// <summary>The points of the last preview: start, bounces, end. Reused on every call.</summary>
    public IReadOnlyList<Vector2> PreviewPath => previewPath;

    /// <summary>
    /// Trace the path a shot along <paramref name="direction"/> (unit, world) would take,
    /// mark a booster's landing cell, and hand the path (start, bounces, end) to the
    /// launcher's dotted line. Called every frame while aiming; allocates nothing.
    /// </summary>
    public void PreCheckTarget(Vector2 direction)
    {
        var (end, _) = TracePath(direction, previewPath);
        if (IsBooster) ShowBoosterTarget(end);
        previewPath.Add(end);
        gunCtr?.SetDotPath(previewPath, bulletData.color, type);
    }

    public void HideBulletShadow() => bShadow?.SetActive(false);

    public void HideBulletShadowFireball() => bShadowFireball?.SetActive(false);

    private void ShowBoosterTarget(Vector2 end)
    {
        if (gameCtr == null || !gameCtr.IsHaveNearCell(end))
        {
            HideBulletShadow();
            HideBulletShadowFireball();
            return;
        }
        var cell = gameCtr.GetFreeGridInRadius(end);
        var at = gameCtr.GetWorldPos(cell.R, cell.C);
        Show(bShadow, at);
        if (type == BulletType.Fireball && bShadowFireball != null)
        {
            Show(bShadowFireball, at);
            bShadowFireball.Rotation = gameCtr.mapEuler;
        }
        if (cell.Equals(vTarget)) return;
        vTarget = cell;
        SelectTargets(cell);
    }

    // The rings of the last cell go before the new cell's targets are ringed.
    private void SelectTargets(Vec2 cell)
    {
        switch (type)
        {
            case BulletType.Rainbow:
                gameCtr!.ResetSelectedBubbles();
                gameCtr.SetSelectedRainBow(cell);
                break;
            case BulletType.Fireball:
                gameCtr!.ResetSelectedBubbles();
                gameCtr.SetSelectedFireball(cell);
                break;
            case BulletType.Shuriken:
                gameCtr!.ResetSelectedShuriken();
                gameCtr.SetSelectedShuriken(cell);
                break;
        }
    }

    /// <summary>Takes the booster's rings off the board; the next preview rings its cell afresh.</summary>
    public void ClearBoosterTargets()
    {
        vTarget = null;
        if (gameCtr == null) return;
        gameCtr.ResetSelectedBubbles();
        gameCtr.ResetSelectedShuriken();
    }

    private static void Show(Node? marker, Vector2 at)
    {
        if (marker == null) return;
        marker.Position = at;
        marker.SetActive(true);
    }
}
