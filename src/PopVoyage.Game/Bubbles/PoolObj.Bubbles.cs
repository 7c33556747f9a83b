using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>The pool of bubble pieces: idle pieces are switched off and reused newest first.</summary>
public sealed partial class PoolObj
{
    /// <summary>Scene value: makes a fresh, detached piece (a prefab in code).</summary>
    public Func<Bubble>? bubbleTemplate;

    /// <summary>Idle pieces, the newest last; one gone or shown again is never handed out.</summary>
    public readonly NodePool<Bubble> listBubbleDisable =
        new(static bubble => !bubble.IsDestroyed && !bubble.Node.IsDestroyed && !bubble.Node.ActiveSelf);

    /// <summary>Scene value: where new pieces are placed (the board); the pool's own node when unset.</summary>
    public Node? ItemParent;

    /// <summary>The board's neighbour lookups, handed to every piece taken; set by the board when it starts.</summary>
    public IBubbleNeighbours? neighbours;

    /// <summary>
    /// A piece with the record of <paramref name="ID"/>, shown, not yet dressed: the newest
    /// idle piece put back as new, or with <paramref name="forceNewBall"/> (or none idle) a
    /// new one under <see cref="ItemParent"/>. Idle pieces that are gone or still shown are
    /// dropped from the list on the way.
    /// </summary>
    public Bubble GetBubble(int ID, bool forceNewBall)
    {
        var bubble = !forceNewBall && listBubbleDisable.TryTakeNewest(out var idle) ? idle : null;
        if (bubble == null) bubble = NewBubble(ID);
        else RestoreBubble(bubble, ID);
        bubble.neighbours = neighbours;
        bubble.Reset();
        return bubble;
    }

    /// <summary>
    /// Takes a piece back: it joins the idle list, is hidden with its clip stopped, returns
    /// its attachment (an Air piece keeps its own), its animated object and its shadow, and
    /// forgets its chosen targets. Nothing, or a piece already idle, is ignored.
    /// </summary>
    public void SetBubble(Bubble? bubble)
    {
        if (bubble == null || bubble.IsDestroyed || !listBubbleDisable.Return(bubble)) return;
        bubble.SetActive(false);
        bubble.RemoveAnimation();
        if (bubble.type != BubbleType.Air) bubble.RemoveChildObject();
        if (bubble.data.useAnimObject) bubble.RemoveAnimObject();
        bubble.listPreCacheBubbles.Clear();
        bubble.ballCol.RemoveShadow();
    }

    private Bubble NewBubble(int ID)
    {
        if (bubbleTemplate == null) throw new InvalidOperationException("PoolObj: the scene gave no bubble template");
        var bubble = bubbleTemplate();
        GiveRecord(bubble, ID);
        bubble.Node.SetParent(ItemParent ?? Node, worldPositionStays: false);
        bubble.ballCol.ResetCollider();
        return bubble;
    }

    private void RestoreBubble(Bubble bubble, int ID)
    {
        if (bubble.data.ID != ID) GiveRecord(bubble, ID);
        bubble.render.SortingLayerName = GameDefine.SL_DEFAULT;
        bubble.ball.LocalRotation = 0;
        bubble.ball.LocalScale = Vector2.One;
        bubble.ball.LocalPosition = Vector2.Zero;
        // the collider reset also puts the piece back on layer "Bubble"
        bubble.ballCol.ResetCollider();
        bubble.SetActive(true);
        bubble.Node.LocalScale = Vector2.One;
        bubble.render.Color = bubble.render.Color.WithAlpha(1);
    }

    private void GiveRecord(Bubble bubble, int ID)
    {
        var catalogue = Host.Services.Get<ILevelPieces>().Catalogue;
        if (catalogue == null)
        {
            Host.Log.Write($"PoolObj: no catalogue to dress bubble ID {ID}");
            return;
        }
        bubble.data = catalogue.GetData(ID);
        bubble.type = bubble.data.type;
    }
}
