using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The turning field of Buddy_Middle: a landed shot spins it about the centre buddy, it
/// spins down at a constant rate, and every frame of the spin re-places each piece at its
/// cell turned about the centre. The cells themselves never move.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Fastest spin either way, in degrees per second.</summary>
    public const float MaxRotateSpeed = 90f;

    /// <summary>A spin slower than this (degrees per second) has stopped.</summary>
    public const float StopRotateSpeed = 0.05f;

    /// <summary>Angular speed, degrees per second, counter-clockwise positive.</summary>
    public float rotateSpeed;

    /// <summary>Scene values: torque per unit of lever arm (degrees per second per unit), and the spin-down in degrees per second².</summary>
    public float rotatePower = BoardRotationValues.RotatePower, rotateAcc = BoardRotationValues.RotateAcc;

    /// <summary>Scene value: the border from the centre marker: x top, y bottom (local y), z left, w right (local x).</summary>
    public Vector4 borderRotateLocal = BoardRotationValues.BorderRotateLocal;

    /// <summary>The border in world units (x top y, y bottom y, z left x, w right x), fixed when the centre buddy is placed; open until then.</summary>
    public Vector4 borderRotateWorld = new(float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>The spin-down is running.</summary>
    public bool rotating;

    /// <summary>The running spin-down.</summary>
    public Routine? doRotate;

    /// <summary>
    /// Adds the spin of a shot that landed in <paramref name="cell"/> flying along the unit
    /// world direction <paramref name="directForce"/>; <paramref name="cellLocalPos"/> is the
    /// cell's unturned local position. The spin-down starts afresh with the summed speed.
    /// </summary>
    public void RotateMap(Vec2 cell, Vector2 directForce, Vector2 cellLocalPos)
    {
        var force = directForce * rotatePower;
        var arm = RotateAbout(cellLocalPos - CenterPos, Vector2.Zero, mapEuler);
        float torque = -arm.Y * force.X + arm.X * force.Y;
        rotateSpeed = Math.Clamp(rotateSpeed + torque, -MaxRotateSpeed, MaxRotateSpeed);
        StopRoutine(doRotate);
        doRotate = StartRoutine(StartForceRotate());
    }

    /// <summary>Spins down frame by frame, turning the field, until the speed is below <see cref="StopRotateSpeed"/>; the field keeps its angle.</summary>
    public IEnumerator<Wait> StartForceRotate()
    {
        rotating = true;
        float sign = rotateSpeed > 0 ? 1 : -1;
        while (rotateSpeed * sign > StopRotateSpeed)
        {
            float dt = Host.Time.DeltaTime;
            rotateSpeed -= sign * rotateAcc * dt;
            mapEuler += rotateSpeed * dt;
            UpdateRotation();
            yield return Wait.Frame;
        }
        preDeactiveBubbles.Clear();
        rotateSpeed = 0;
        rotating = false;
    }

    /// <summary>
    /// Places every piece for the current angle, the centre buddy and caged buddies staying
    /// as they are; a piece that was beyond the border pops instead. Nothing moves once the
    /// centre cell is empty.
    /// </summary>
    public void UpdateRotation()
    {
        if (grid[mapCenter.R, mapCenter.C] == null) return;
        var centre = CenterPos;
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
            {
                if (grid[r, c] is not { } bubble || !bubble.IsMain(r, c)) continue;
                if (bubble.type is BubbleType.RotateBuddy or BubbleType.IronBuddy) continue;
                if (IsOutsideBorder(bubble.Pos)) PopAtBorder(bubble, r, c);
                else Turn(bubble, centre);
            }
        foreach (var bubble in preDeactiveBubbles) Turn(bubble, centre);
    }

    // Swung out of the play area: it pops, and whatever hung only on it falls.
    private void PopAtBorder(Bubble bubble, int r, int c)
    {
        bubble.Effect(false, 0);
        RemoveBubble(r, c, true);
        CheckAloneBubble(new Vec2(r, c));
    }

    private void Turn(Bubble bubble, Vector2 centre)
    {
        bubble.SetLocalPos(RotateAbout(GetLocalPos(bubble.type, bubble.row, bubble.col), centre, mapEuler));
        bubble.SetRotation(mapEuler);
    }

    /// <summary>True when a world point lies beyond the turning field's border.</summary>
    public bool IsOutsideBorder(Vector2 world) =>
        world.X < borderRotateWorld.Z || world.X > borderRotateWorld.W || world.Y > borderRotateWorld.X || world.Y < borderRotateWorld.Y;

    // The border measured from the centre marker as it stands now.
    private void SetBorderRotateWorld()
    {
        if (realCenterMap == null)
        {
            Host.Log.Write("Board: the grid is too small for a centre marker; the turning field has no border");
            return;
        }
        borderRotateWorld = new Vector4(
            realCenterMap.TransformPoint(new Vector2(0, borderRotateLocal.X)).Y,
            realCenterMap.TransformPoint(new Vector2(0, borderRotateLocal.Y)).Y,
            realCenterMap.TransformPoint(new Vector2(borderRotateLocal.Z, 0)).X,
            realCenterMap.TransformPoint(new Vector2(borderRotateLocal.W, 0)).X);
    }
}
