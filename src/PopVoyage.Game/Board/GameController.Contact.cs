using PopVoyage.Engine.Animation;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Scaled seconds a struck ice block shows its crack before it idles cracked.</summary>
    public const float ICE_HIT_SECONDS = 0.5f;

    /// <summary>Clouds turned by the last shot's contact, for the cloud sequence.</summary>
    public readonly List<Bubble> listCloudContact = new();

    private readonly List<BubbleType> touchedKinds = new();

    /// <summary>
    /// The contact reactions of a landing in <paramref name="cell"/> (the shot's piece, if
    /// any, is there) on the pieces of <paramref name="listNear"/>: touched buddies are
    /// freed, ice cracks, clouds take the shot's colour (a cloud ends the combo unless
    /// <paramref name="shootSuccess"/>, the shot popped already); then the specials in reach
    /// collect their targets wave by wave and go off on a real-time schedule.
    /// <paramref name="isNormalCheck"/>: a plain shot, whose turned clouds get their own
    /// sequence. <paramref name="bulletColor"/> is what a star looks for. Answers whether a
    /// special goes off and how long the end of the shot has to wait for all of it.
    /// </summary>
    public (bool setOff, float finishDelay) CheckNearBubble(Vec2 cell, List<Bubble> listNear, bool shootSuccess, bool isNormalCheck, BubbleColor bulletColor)
    {
        listCloudContact.Clear();
        touchedKinds.Clear();
        foreach (var bubble in listNear) touchedKinds.Add(bubble.type);
        for (int i = 0; i < listNear.Count; i++) Touch(listNear[i], touchedKinds[i], cell, shootSuccess);

        var (handled, setOff) = CollectChain(listNear, bulletColor);
        var schedule = handled.Count == 0 ? SpecialSchedule.None : new SpecialSchedule(handled);
        ScheduleSpecials(schedule, bulletColor);
        // a special set off ends the combo at the end of the shot, whatever else popped
        if (schedule.Handled.Count > 0) shot.fireSpecial = true;

        if (listCloudContact.Count > 0 && isNormalCheck)
        {
            StartRoutine(HandleBubbleCloud(listCloudContact));
            return (setOff, CLOUD_STEP_SECONDS * listCloudContact.Count + SpecialSchedule.FinishMargin);
        }
        return (setOff, schedule.FinishDelay);
    }

    /// <summary>Seconds the cloud sequence gives each turned cloud.</summary>
    public const float CLOUD_STEP_SECONDS = 0.3f;

    // An earlier reaction may have removed or changed the piece: it must still be the kind noted.
    private void Touch(Bubble touched, BubbleType noted, Vec2 cell, bool shootSuccess)
    {
        if (!Inside(touched.row, touched.col) || grid[touched.row, touched.col] is not { } bubble || bubble.type != noted) return;
        switch (noted)
        {
            case BubbleType.FlyBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy or BubbleType.Sky or BubbleType.StepBubble:
                PopAndRemove(bubble);
                PopShot(cell);
                break;
            case BubbleType.Star:
                PopShot(cell);
                break;
            case BubbleType.Ice3 or BubbleType.Ice7:
                CrackIce(bubble);
                PopShot(cell);
                break;
            case BubbleType.Cloud:
                if (!shootSuccess) GameDefine.NUMBER_SUCCESS = 0;
                var shot = grid[cell.R, cell.C];
                var fallback = shot?.type == BubbleType.Normal ? shot.data.color : BubbleColor.Blue;
                SwitchItem(bubble.row, bubble.col, BubbleType.Normal, ConverCloudyToBubbleColor(fallback, false));
                // only a cloud turned beside the shot looks for a match of its own
                if (shot != null) listCloudContact.Add(bubble);
                break;
        }
    }

    private void CrackIce(Bubble ice)
    {
        if (ice.data.valueBad > 0) ice.data.valueBad -= 1;
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_LeafBreak);
        if (ice.data.valueBad <= 0)
        {
            PopAndRemove(ice);
            return;
        }
        bool three = ice.type == BubbleType.Ice3;
        Host.Services.Get<ObjectInstanceManager>().effectController?.ShowEffect((ice.type, ice.data.color), ice.Pos);
        if (ShowIceCracks(ice) is not { } anim) return;
        anim.SetAnimation(0, three ? "Hit_3" : "Hit_7", false);
        Delay(ICE_HIT_SECONDS, () => anim.SetAnimation(0, three ? "Idle_3_2" : "Idle_7_2", true));
    }

    private void PopShot(Vec2 cell)
    {
        if (grid[cell.R, cell.C] is { } shot) PopAndRemove(shot);
    }

    private void PopAndRemove(Bubble bubble)
    {
        int r = bubble.row, c = bubble.col;
        bubble.Effect(false, 0);
        RemoveBubble(r, c, true);
    }

    // one more fracture for every hit taken, so the hits left can be read; answers the ice's skeleton
    private SkeletonAnimation? ShowIceCracks(Bubble ice)
    {
        if (ice.animObject?.GetComponentInChildren<SkeletonAnimation>(includeInactive: true) is not { } anim) return null;
        int hitsToBreak = (int)(bubbleManager?.GetData((ice.type, BubbleColor.None)).valueBad ?? 0);
        anim.Skeleton.SetSkin(PieceSkeletons.CrackSkin(PieceSkeletons.CrackStage(hitsToBreak - (int)ice.data.valueBad, hitsToBreak)));
        return anim;
    }
}
