using PopVoyage.Engine.Animation;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds a switched piece's appear clip plays before its idle loop and its label show.</summary>
    public const float SwitchAppearSeconds = 0.55f;

    // What the old kind shows as it turns into another: its sound, and whether its own
    // effect plays, hung on the piece for a cloud lifting off it.
    private static readonly Dictionary<BubbleType, (TypeAudio? sound, bool effect, bool hung)> SwitchBreaks = new()
    {
        [BubbleType.DoubleNormal] = (TypeAudio.Eff_DoubleNormalBreak, false, false),
        [BubbleType.IceBuddy] = (TypeAudio.Eff_IceBuddy, true, false),
        [BubbleType.Ice] = (TypeAudio.Eff_IceBreak, true, false),
        [BubbleType.IceToxin] = (TypeAudio.Eff_IceBreak, true, false),
        [BubbleType.Cloud] = (null, true, true),
        [BubbleType.Random] = (TypeAudio.Eff_RandomBubble, true, false),
    };

    // The kinds a switch labels; the label sits where placement puts it.
    private static readonly BubbleType[] SwitchLabels =
        [BubbleType.Poison, BubbleType.AddStep, BubbleType.AddStep5, BubbleType.Plaster];

    /// <summary>
    /// Turns the piece in (r, c) into (<paramref name="newType"/>, <paramref name="newColor"/>)
    /// in place: it keeps its cell, drawing order and wobble, and joins no list but the
    /// plaster list. Switching a flying buddy loses the level. An empty cell is logged and
    /// left alone.
    /// </summary>
    public void SwitchItem(int r, int c, BubbleType newType, BubbleColor newColor)
    {
        if (grid[r, c] is not { } bubble)
        {
            Host.Log.Write("Error SwitchItem : Empty Grid");
            return;
        }
        if (SwitchBreaks.TryGetValue(bubble.type, out var breaks))
        {
            if (breaks.sound is { } sound) Host.Services.Get<SoundManager>().PlaySound(sound);
            if (breaks.effect) effectController?.ShowEffect((bubble.type, bubble.data.color), bubble.Pos, breaks.hung ? bubble.Node : null);
        }
        bool wasFlyBuddy = bubble.type == BubbleType.FlyBuddy;
        bubble.RemoveAll();
        bubble.SetSpriteData(bubbleManager!.GetData((newType, newColor)));
        DressSwitched(bubble);
        // a flying buddy turned into anything else can no longer be saved
        if (wasFlyBuddy) CheckGameOver(true);
    }

    private void DressSwitched(Bubble bubble)
    {
        if (bubble.type == BubbleType.Plaster)
        {
            bubble.data.valueBad = GameDefine.BUBBLE_PLASTER_VALUE;
            // a plaster plastered again must not count down twice a shot
            if (!listPlasterBubbles.Contains(bubble)) listPlasterBubbles.Add(bubble);
        }
        if (Array.IndexOf(SwitchLabels, bubble.type) >= 0) bubble.AddChildObject(Decorations[bubble.type].kind, Decorations[bubble.type].offset);
        if (bubble.type == BubbleType.Buddy) bubble.InitBuddyColor();
        if (bubble.type == BubbleType.BubbleAddBubble2) bubble.bubbleAddBubble?.InitSkinData(bubble.data.color);
        // the plaster's label waits for the piece to have appeared
        var label = bubble.type == BubbleType.Plaster ? bubble.childObject : null;
        label?.SetActive(false);

        var anim = bubble.animObject?.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (anim != null)
        {
            anim.SortingOrder = bubble.data.layer;
            if (anim.SetAnimation(0, "Appear", loop: false) is { } appear) appear.TimeScale = 2;
        }
        if (anim == null && label == null) return;
        Delay(SwitchAppearSeconds, () =>
        {
            if (anim != null && !anim.IsDestroyed && anim.SetAnimation(0, "Idle", loop: true) is { } idle) idle.TimeScale = 1;
            if (label != null && bubble.childObject == label) label.SetActive(true);
        });
    }

    private EffectController? effectController => Host.Services.Get<Board.ObjectInstanceManager>().effectController;
}
