using PopVoyage.Engine.Animation;
using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    // The pooled decoration each kind wears on its ball, and where.
    private static readonly Dictionary<BubbleType, (PoolItem kind, Vector2 offset)> Decorations = new()
    {
        [BubbleType.DoubleNormal] = (PoolItem.DoubleNormalShield, Vector2.Zero),
        [BubbleType.IronBuddy] = (PoolItem.IronBuddy, Vector2.Zero),
        [BubbleType.Poison] = (PoolItem.NumberNegative, new Vector2(-0.025f, 0)),
        [BubbleType.AddStep] = (PoolItem.NumberPositive, new Vector2(-0.025f, 0)),
        [BubbleType.AddStep5] = (PoolItem.NumberPositive, new Vector2(-0.025f, 0)),
        [BubbleType.StepBubble] = (PoolItem.NumberPositive, new Vector2(-0.025f, 0)),
        [BubbleType.Plaster] = (PoolItem.NumberPlaster, new Vector2(0, -0.06f)),
    };

    /// <summary>
    /// Places a new piece of catalogue <paramref name="ID"/> with main cell (r, c), dressed
    /// for its kind, on every cell it covers, and answers true. An occupied cell leaves the
    /// board as it was, logs both kinds and answers false. With
    /// <paramref name="isCheckTop"/> the top-row markers hear of it first (CheckTop).
    /// <paramref name="forceNewBall"/> makes a new piece instead of reusing an idle one.
    /// </summary>
    public bool Insert(int r, int c, int ID, bool isCheckTop, bool forceNewBall)
    {
        if (isCheckTop) CheckTop(r, c, true);
        var data = bubbleManager!.GetData(ID);
        var position = GetLocalPos(data.type, r, c);
        if (mapEuler != 0) position = RotateAbout(position, CenterPos, mapEuler);
        if (grid[r, c] is { } there)
        {
            Host.Log.Write("Have Bug : " + data.type + "-------------------" + there.type);
            return false;
        }

        var bubble = Host.Services.Get<PoolObj>().GetBubble(ID, forceNewBall);
        model.Place(bubble, data.type, r, c);
        bubble.SetSpriteData(data);
        SetUpKind(bubble, r, c);
        if (data.rotation != 0) bubble.SetEuler(data.rotation);
        if (data.animClip != null) bubble.AddAnimation();
        bubble.SetLocalPos(position);
        (bubble.row, bubble.col) = (r, c);
        bubble.SetActive(true);
        bubble.status = BubbleStatus.Active;
        bubble.SetLayer(bubbleManager.GetLayer(ID));
        bubble.allowForce = data.allowForce;
        bubble.SetBubbleType(data.type);
        return true;
    }

    // Counters first: the labels show them.
    private void SetUpKind(Bubble bubble, int r, int c)
    {
        switch (bubble.type)
        {
            case BubbleType.Color3 or BubbleType.Color7:
                listGroupColorBubbles.Add(bubble);
                bubble.InitGroupColorBubble(true);
                break;
            case BubbleType.RotateBuddy:
                mapCenter = new Vec2(r, c);
                if (GameManager.eMode == ModeGame.Buddy_Middle) SetBorderRotateWorld();
                break;
            case BubbleType.Buddy: bubble.InitBuddyColor(); break;
            case BubbleType.BubbleAddBubble2: bubble.bubbleAddBubble?.InitSkinData(bubble.data.color); break;
            case BubbleType.Sky: listSkyBubbles.Add(bubble); break;
            case BubbleType.Gold:
                listGoldBubbles.Add(bubble);
                PlayLoop(bubble, "Idle");
                break;
            case BubbleType.Ice3: PlayLoop(bubble, "Idle_3"); break;
            case BubbleType.Ice7: PlayLoop(bubble, "Idle_7"); break;
            case BubbleType.Bog2: bubble.InitBogBubble2Anim(); break;
            case BubbleType.ChangeBubble2: listChangeBubble2s.Add(bubble); break;
            case BubbleType.CreateBubble:
                listCreateBubbleBubbles.Add(bubble);
                PlayLoop(bubble, "Idle");
                break;
            case BubbleType.TimePoison:
                bubble.data.valueBad = GameDefine.BUBBLE_TIME_POISON_VALUE;
                listTimePoisonBubbles.Add(bubble);
                bubble.AddTextMeshForTimePoison();
                break;
            case BubbleType.Plaster:
                bubble.data.valueBad = GameDefine.BUBBLE_PLASTER_VALUE;
                listPlasterBubbles.Add(bubble);
                break;
        }
        if (Decorations.TryGetValue(bubble.type, out var decoration)) bubble.AddChildObject(decoration.kind, decoration.offset);
    }

    // Pieces whose visual has a skeleton loop a clip, whole again (a pooled visual may come back cracked);
    // the drawn visuals keep their idle motion.
    private static void PlayLoop(Bubble bubble, string clip)
    {
        if (bubble.animObject?.GetComponentInChildren<SkeletonAnimation>(includeInactive: true) is not { } anim) return;
        anim.Skeleton.SetSkin((Skin?)null);
        anim.SetAnimation(0, clip, loop: true);
    }
}
