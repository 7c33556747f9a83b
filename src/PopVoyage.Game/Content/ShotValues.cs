using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>Tuning of the flying shot, its trail and the queue beside the launcher. World units and seconds.</summary>
public static class ShotValues
{
    /// <summary>
    /// Flight speed. The field is about 14.6 units from the launcher to the top row, so a
    /// straight shot crosses it in about a third of a second: snappy, yet still seen flying.
    /// </summary>
    public const float Speed = 44f;

    /// <summary>
    /// Tracer step. Contact is tested at points this far apart; a tenth of a bubble keeps
    /// the landing point within a tenth of where the ball really touches, at a few hundred
    /// cheap board look-ups per traced path.
    /// </summary>
    public const float Unit = 0.1f;

    /// <summary>
    /// Landing knock given to the bubbles around the landing cell. With <see cref="GForce"/>
    /// the first swing lasts 0.125 s and reaches about 0.11 units (force x time / 4): a
    /// visible nudge that settles before the next shot can be aimed.
    /// </summary>
    public const float BunlletForce = 3.5f;

    /// <summary>Restoring pull of that swing (negative: it pulls back toward rest).</summary>
    public const float GForce = -56f;

    /// <summary>Glow dots in a trail: enough for a streak of about one bubble behind a fast shot.</summary>
    public const int TrailDots = 8;

    /// <summary>Size of the trail's head dot; the tail shrinks to a third of it.</summary>
    public const float TrailHeadScale = 0.9f;

    /// <summary>Opacity of the head dot; the tail fades out toward zero.</summary>
    public const float TrailHeadAlpha = 0.7f;

    /// <summary>Picture of one trail dot.</summary>
    public const string TrailSprite = "aim_dot";

    /// <summary>Tint of a booster shot's trail (index 7): warm white that reads on every colour.</summary>
    public static readonly Color BoosterTrail = Color.FromHex("#FFF4C2");

    /// <summary>Seconds the queued ball takes to jump into the launcher: quick enough to aim again at once.</summary>
    public const float JumpDuration = 0.25f;

    /// <summary>Delay after the box's shoot animation before the next ball jumps, so the two read as one motion.</summary>
    public const float NextBallDelay = 0.15f;

    /// <summary>Display scale of the first and second queued balls: smaller than the shot in hand.</summary>
    public const float PreloadScale = 0.8f, SubPreloadScale = 0.65f;

    /// <summary>Where the shot waits out of sight between shots.</summary>
    public static readonly System.Numerics.Vector2 HiddenPos = new(0, -100);

    /// <summary>
    /// Sideways bulge of the queue jump and the swap over their progress 0..1: a single arc
    /// of 0.3 at the middle (0.5 world units after the 1.75 factor), so the ball hops
    /// rather than slides.
    /// </summary>
    public static float JumpCurve(float t) => 1.2f * t * (1f - t);

    /// <summary>Glow of the second slot as it opens: seconds before it grows, and how long it grows.</summary>
    public const float SubSlotOpenDelay = 0.5f, SubSlotGrowSeconds = 0.25f;

    /// <summary>Pop-in of a newly drawn queued ball: grow from half to full size in this many seconds.</summary>
    public const float PopInSeconds = 0.125f;
}
