using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The shot in progress on the board, from its landing to the end of its end-of-shot
/// sequence: what it did, which the end of shot reads. One per board, begun again at
/// every landing; <see cref="finishedShoot"/> is true from the start of its end of shot until the next landing.
/// </summary>
public sealed class ShotInProgress
{
    /// <summary>The cell the shot landed in.</summary>
    public Vec2 cell = new();

    /// <summary>It popped a group or set a special off (the combo goes on only then).</summary>
    public bool shootSuccess;

    /// <summary>It set a special bubble off, or was the rainbow booster: the combo ends with it.</summary>
    public bool fireSpecial;

    /// <summary>Its pop sequence is still showing; the end of shot waits for it.</summary>
    public bool onEffectSimilar;

    /// <summary>Its end of shot has begun.</summary>
    public bool finishedShoot = true;

    /// <summary>Pieces its match popped and pieces that fell.</summary>
    public int normalBubblesCount, dropBubblesCount;

    /// <summary>A bog swallowed it, pollution took it, or a second bog did.</summary>
    public bool isHaveBog, isHavePollute, isHaveBog2;

    /// <summary>A shot lands in <paramref name="landed"/>: nothing done yet.</summary>
    public void Begin(Vec2 landed)
    {
        cell = landed;
        shootSuccess = fireSpecial = onEffectSimilar = finishedShoot = false;
        isHaveBog = isHavePollute = isHaveBog2 = false;
    }
}
