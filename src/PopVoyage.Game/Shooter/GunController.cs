using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The launcher at the bottom of the field: turns the touch into an aim, draws the shot's
/// path as marching dots, fires after the thrower's throw, swaps the shot in hand with
/// the queue and owns the moves counter.
/// </summary>
public sealed partial class GunController : Component
{
    public Bullet? bullet;
    public BulletPreload? bulletPreload;
    public MainCharController? mainCharCtr;
    public BoxAnimController? boxAnimCtr;

    /// <summary>True while the booster character hands a booster over; input and swaps wait.</summary>
    public bool isSwitchingBooster;

    /// <summary>
    /// The shot's preview path (world: start, bounces, end) for the dotted line. A normal
    /// shot draws the first two legs, a booster every leg.
    /// </summary>
    public void SetDotPath(List<Vector2> listDotPath, BubbleColor bubbleColor, Bullet.BulletType bulletType)
    {
    }

    /// <summary>Add value (usually -1) to the moves left, clamped at 0, and refresh the counter.</summary>
    public void UpdateMove(int value)
    {
        GameDefine.NUMBER_SHOTS = Math.Max(0, GameDefine.NUMBER_SHOTS + value);
    }
}
