/*
 * Stands in for the level's shooter in the popup tests: a call becomes a text passed to the
 * callback, which PopupScene logs with its time. Nothing is carried out, so GrantMoves adds no
 * moves.
 */
using System.Numerics;
using PopVoyage.Game.Level;

namespace PopVoyage.Game.Tests.Level.Popups;

/// <summary>Notes every call by name ("GrantMoves 10"); the first queue slot sits at (5.5, 1).</summary>
internal sealed class FakeShooter(Action<string> note) : ILevelShooter
{
    /// <summary>
    /// False until a test sets it; reading it leaves no note.
    /// </summary>
    public bool BoosterReady { get; set; }

    public Vector2 FirstSlotPosition => new(5.5f, 1f);

    public void UpdateNewBullet() => note(nameof(UpdateNewBullet));
    public void ActiveSecondPreloadBubble() => note(nameof(ActiveSecondPreloadBubble));
    public void JumpToGun() => note(nameof(JumpToGun));
    public void GrantMoves(int moves) => note($"{nameof(GrantMoves)} {moves}");
    public void UpdateMove(int change) => note($"{nameof(UpdateMove)} {change}");
    public void ResetFinishGame() => note(nameof(ResetFinishGame));
    public void StartIdleMidAnimation() => note(nameof(StartIdleMidAnimation));
    public void StartIdleAnimation() => note(nameof(StartIdleAnimation));
    public void StartWinAnimation() => note(nameof(StartWinAnimation));
    /// <summary>
    /// The seconds are left out of the note, so tests match the bare name.
    /// </summary>
    public void StartShootWinAnim(float seconds) => note(nameof(StartShootWinAnim));
    public void RefillBoosterBar(int fromLevel) => note($"{nameof(RefillBoosterBar)} {fromLevel}");
}
