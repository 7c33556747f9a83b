using System.Numerics;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The pop of a piece: its kind's sound and effect, its score, and its way back to the
/// pool. Every destroying path (matches, specials, boosters, the level-end sweep) calls one
/// of these; the board removes the piece from the grid itself.
/// </summary>
public sealed partial class Bubble
{
    /// <summary>Score of a popped plain bubble before the combo bonus.</summary>
    private const int PlainPopScore = GameDefine.SCORE_NORMAL;

    private bool IsShown => Node.ActiveInHierarchy;

    /// <summary>
    /// The level-end sweep's pop of a bonus ball, <paramref name="seconds"/> from now, for
    /// <paramref name="points"/>; dropped if <paramref name="owner"/> is destroyed first.
    /// </summary>
    public void EffectLater(float seconds, int points, Engine.Scene.Node owner)
    {
        laterPoints = points;
        Host.Delays.Run(seconds, effectLater ??= () => Effect(true, laterPoints), owner: owner);
    }

    private int laterPoints;
    private Action? effectLater;

    /// <summary>
    /// Pops the piece as its own kind. <paramref name="bubbleWin"/> marks the level-end
    /// sweep, which scores <paramref name="scoreWin"/> without the combo bonus.
    /// </summary>
    public void Effect(bool bubbleWin, int scoreWin)
    {
        var own = (type, data.color);
        switch (type)
        {
            case BubbleType.Normal:
            case BubbleType.ChangeBubble2:
                ShowScore(bubbleWin ? scoreWin : PlainPopScore, useNumberSuccess: !bubbleWin);
                if (IsShown) Shrink();
                else ToPool();
                return;
            case BubbleType.DoubleNormal:
                ShowEffect((BubbleType.Normal, data.color));
                ShowEffect(own);
                ToPool();
                return;
            case BubbleType.Color3:
            case BubbleType.Color7:
                if (!IsShown) return;
                ShowEffect(own);
                Play(TypeAudio.Eff_GroupColorBubbleBreak);
                ToPool();
                return;
            case BubbleType.Bog2:
                PopWithSoundAfter(TypeAudio.Eff_Bog2BubbleBreak);
                return;
            case BubbleType.Gold:
                PopWithSoundAfter(TypeAudio.Eff_DoubleNormalBreak);
                return;
            case BubbleType.BubbleAddBubble2:
                PopWithSoundAfter(TypeAudio.Eff_BubbleAddBubble);
                Host.Services.Get<IPieceBoard>().AddTwoRandomBubbles();
                return;
            case BubbleType.Poison:
            case BubbleType.AddStep:
            case BubbleType.AddStep5:
            case BubbleType.StepBubble:
                ShowEffect(own);
                ToPool();
                ChangeMoves();
                return;
            case BubbleType.Buddy or BubbleType.FlyBuddy or BubbleType.IceBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy:
                FreeBuddy();
                return;
        }
        if (SoundBeforePop(type) is { } sound) Play(sound);
        ShowEffect(own);
        ToPool();
    }

    /// <summary>Pops the piece showing the effect of (<paramref name="t"/>, <paramref name="c"/>) instead of its own (a star's hit).</summary>
    public void EffectWithSpecificType(BubbleType t, BubbleColor c)
    {
        switch (type)
        {
            case BubbleType.Normal:
                ShowScore(PlainPopScore, useNumberSuccess: true);
                ShowEffect((t, c));
                ToPool();
                return;
            case BubbleType.Color3:
            case BubbleType.Color7:
                if (!IsShown) return;
                ShowEffect((t, c));
                ToPool();
                return;
            case BubbleType.BubbleAddBubble2:
                ShowEffect((t, c));
                Play(TypeAudio.Eff_BubbleAddBubble);
                ToPool();
                Host.Services.Get<IPieceBoard>().AddTwoRandomBubbles();
                return;
            case BubbleType.Poison:
            case BubbleType.AddStep:
            case BubbleType.AddStep5:
                ShowEffect((t, c));
                ToPool();
                ChangeMoves();
                return;
            case BubbleType.Buddy:
                FreeBuddy();
                return;
        }
        Play(TypeAudio.Eff_NormalBubbleBreak);
        ShowEffect((t, c));
        ToPool();
    }

    /// <summary>Shows the piece's own effect at once and returns it to the pool <paramref name="delay"/> seconds later (a lightning row).</summary>
    public void EffectWithDelayReturnBall(float delay)
    {
        ShowEffect((type, data.color));
        Delay(delay, ToPool);
    }

    private Tween shrink;
    private Action? endShrink;

    // The shrink of a plain pop, from full size, then its sound and effect on the board and back
    // to the pool; hiding the piece stops it (OnDisable).
    private void Shrink()
    {
        Node.LocalScale = Vector2.One;
        shrink = Node.DoScale(targetScaleOut, durationEffectOut).SetEase(Ease.Linear).OnComplete(endShrink ??= EndShrink);
    }

    private void EndShrink()
    {
        Play(TypeAudio.Eff_NormalBubbleBreak);
        ShowEffect((BubbleType.Normal, data.color), Node.Parent);
        ToPool();
    }

    // The board frees the buddy and returns the piece; without a board the piece just goes back.
    private void FreeBuddy()
    {
        var board = Host.Services.Get<IPieceBoard>();
        if (board == null)
        {
            ToPool();
            return;
        }
        switch (type)
        {
            case BubbleType.Buddy:
                board.CollectColorBuddy(this);
                break;
            case BubbleType.FlyBuddy:
                board.CollectFlyBuddy(row, col);
                break;
            case BubbleType.IceBuddy:
                Play(TypeAudio.Eff_IceBuddy);
                board.CollectIceBuddy(this);
                break;
            default:
                board.CollectBigBuddy(row, col);
                ShowEffect((type, data.color));
                break;
        }
    }

    // kinds whose sound comes before their effect; the rest pop silently
    private static TypeAudio? SoundBeforePop(BubbleType kind) => kind switch
    {
        BubbleType.Flash => TypeAudio.Eff_FlashActive,
        BubbleType.Air => TypeAudio.Eff_AirBreak,
        BubbleType.Iron => TypeAudio.Eff_IronBreak,
        BubbleType.Ice or BubbleType.IceToxin => TypeAudio.Eff_IceBreak,
        BubbleType.Sky => TypeAudio.Eff_SkyBubbleBreak,
        BubbleType.TimePoison => TypeAudio.Eff_BombBreak,
        _ => null,
    };

    private void PopWithSoundAfter(TypeAudio sound)
    {
        ShowEffect((type, data.color));
        Play(sound);
        ToPool();
    }

    // A move bubble gives or takes the whole part of its counter, with the number flying to the moves counter.
    private void ChangeMoves() =>
        Host.Services.Get<ILevelPieces>().Moves?.UpdateMoveWithEffect(this, (int)data.valueBad);

    private void ShowScore(int score, bool useNumberSuccess) =>
        Host.Services.Get<ILevelPieces>().Effects?.CreatEffectScore(Pos, score, useNumberSuccess);

    private void ShowEffect((BubbleType, BubbleColor) pair, Engine.Scene.Node? parent = null) =>
        Host.Services.Get<ILevelPieces>().Effects?.ShowEffect(pair, Pos, parent);

    private void Play(TypeAudio sound) => Host.Services.Get<SoundManager>().PlaySound(sound);

    private void ToPool() => Host.Services.Get<PoolObj>().SetBubble(this);
}
