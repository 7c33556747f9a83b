using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The wing markers over a clear-the-top level's top row: the controller's scene values,
/// the marker's look and its pool input (<see cref="PoolItem.WingTop"/>).
/// </summary>
public static class WingTopContent
{
    /// <summary>Seconds one wing takes to shrink away after the win.</summary>
    public const float DurationScale = 0.3f;

    /// <summary>Seconds between one column's wing starting to shrink and the next one's.</summary>
    public const float DelayScale = 0.08f;

    /// <summary>The controller's target scale factor.</summary>
    public const float FScale = 1f;

    public const string Sprite = "wing_top";

    // a slow beat: the wings fold in by a tenth and rise a hair, under a second there and back
    private const float Fold = 0.1f;
    private const float Lift = 0.04f;
    private const float HalfBeat = 0.45f;

    /// <summary>Copies made when the scene starts: one per column of a row, plus a few in flight.</summary>
    public const int FirstCopies = 14;

    /// <summary>The pool input of the wing markers; idle copies are switched off, which stops the flap.</summary>
    public static InputObj Input() => new(PoolItem.WingTop, Wing, FirstCopies, isDeActive: true, isHide: false);

    /// <summary>A detached marker: the wings picture on an inner node that flaps.</summary>
    public static Node Wing()
    {
        var node = new Node("WingTop");
        var art = new Node("art", node);
        art.AddComponent(new SpriteRenderer { SpriteName = Sprite });
        art.AddComponent(new WingFlap(Fold, Lift, HalfBeat));
        return node;
    }
}
